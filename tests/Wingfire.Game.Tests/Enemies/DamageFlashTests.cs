/*
 * Checks that an enemy touched by a shot swaps its sprite for the white one and gets its own back
 * shortly after, and that the comfort setting suppresses the swap.
 */
using Wingfire.Engine;
using Wingfire.Game.Enemies;
using Xunit;

namespace Wingfire.Game.Tests.Enemies;

public class DamageFlashTests
{
    private static readonly Sprite s_own = new("Own", 1, 1, new byte[4]);
    private static readonly Sprite s_white = new("Own_Flash", 1, 1, new byte[4]);

    [Theory]
    [InlineData(true, "Own_Flash")]
    [InlineData(false, "Own")]      // flashes turned off in the comfort settings
    public void A_shot_shows_the_white_silhouette_unless_flashes_are_off(bool flashes, string shown)
    {
        using var rig = new EnemyRig();
        // The setting is changed before the object is built, so the component meets it already in
        // force.
        if (!flashes) ComfortSettings.Set(rig.Runtime.Settings, ComfortSettings.FlashesKey, false);
        SpriteRenderer renderer = null!;
        DamageFlash flash = null!;
        rig.Runtime.Build(() =>
        {
            var go = new GameObject("Alvo") { Tag = Tags.Enemy };
            renderer = go.AddComponent<SpriteRenderer>(r => r.Sprite = s_own);
            go.AddComponent<Rigidbody2D>(b => b.BodyType = RigidbodyType2D.Kinematic);
            go.AddComponent<CircleCollider2D>(c => c.Radius = 0.3f);
            flash = go.AddComponent<DamageFlash>(f => f.flash = s_white);
        });
        rig.Runtime.Step(EnemyRig.Frame);

        rig.Touch(flash, Tags.Tiro);

        Assert.Equal(shown, renderer.Sprite!.Name);
        // 0.2 s is about twelve frames, long enough for the swap to end. With flashes off the
        // sprite was already "Own", so the last check holds in both cases.
        rig.Runtime.StepSeconds(0.2f, EnemyRig.Frame);
        Assert.Equal("Own", renderer.Sprite!.Name);
    }
}
