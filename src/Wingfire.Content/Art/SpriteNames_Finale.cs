using System.Collections.Generic;

namespace Wingfire.Content.Art;

// A boss's or mini-boss's death: the debris that flies off, the white of the view, the mini-boss's bar.
public static partial class SpriteNames
{
    public static readonly IReadOnlyList<string> Debris = Frames("Debris", 8);
    public static readonly IReadOnlyList<string> ViewFlash = Frames("ViewFlash", 4);
    public const string MiniBossBarFrame = "MiniBossBar_Frame";
    public const string MiniBossBarFill = "MiniBossBar_Fill";
}
