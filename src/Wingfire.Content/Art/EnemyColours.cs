using SkiaSharp;

namespace Wingfire.Content.Art;

/// <summary>The enemy liveries: cold or earthy bodies with hot trims, so every enemy reads against the blue sea and the green islands.</summary>
internal static class EnemyColours
{
    public static readonly ShipColours Scout = new(
        new SKColor(0xFF8E8A4E), new SKColor(0xFFC9C489), new SKColor(0xFF46431F), new SKColor(0xFFFF8A1F), new SKColor(0xFFFFB04A));
    public static readonly ShipColours Bomber = new(
        new SKColor(0xFF7A2C3A), new SKColor(0xFFB8606C), new SKColor(0xFF3A1018), new SKColor(0xFFFFD23A), new SKColor(0xFFFF5A3A));
    public static readonly ShipColours Diver = new(
        new SKColor(0xFF5B3A8E), new SKColor(0xFF9C7ED2), new SKColor(0xFF24143F), new SKColor(0xFFFF3AA8), new SKColor(0xFFFF6AD0));
    public static readonly ShipColours Crosser = new(
        new SKColor(0xFF2E8C8C), new SKColor(0xFF86D6D0), new SKColor(0xFF114444), new SKColor(0xFFFFF4E0), new SKColor(0xFFFF7A3A));

    // The levels' fighters: white for the ice, soot for the volcanoes, midnight blue for the night.
    public static readonly ShipColours Arctic = new(
        new SKColor(0xFFDCE4EC), new SKColor(0xFFFFFFFF), new SKColor(0xFF7A8A9C), new SKColor(0xFFE0393A), new SKColor(0xFFFF5A3A));
    public static readonly ShipColours Dark = new(
        new SKColor(0xFF4A4650), new SKColor(0xFF8A8492), new SKColor(0xFF1A181E), new SKColor(0xFFFFA41E), new SKColor(0xFFFFC84A));
    public static readonly ShipColours Night = new(
        new SKColor(0xFF2E3C66), new SKColor(0xFF7A8EC8), new SKColor(0xFF10162E), new SKColor(0xFFFF6A8A), new SKColor(0xFF8AD8FF));

    // Ground forces: olive armour and grey concrete.
    public static readonly SKColor Armour = new(0xFF5E6B3A);
    public static readonly SKColor ArmourLight = new(0xFF94A35E);
    public static readonly SKColor ArmourDark = new(0xFF2C3419);
    public static readonly SKColor Concrete = new(0xFF9A9890);
    public static readonly SKColor ConcreteLight = new(0xFFCFCCC2);
    public static readonly SKColor ConcreteDark = new(0xFF57554E);
    public static readonly SKColor Hull = new(0xFF6C7480);
    public static readonly SKColor HullLight = new(0xFFA4ACB8);
    public static readonly SKColor HullDark = new(0xFF363C46);
    public static readonly SKColor Warning = new(0xFFE0393A);
}
