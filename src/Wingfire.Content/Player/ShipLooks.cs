using System;
using System.Collections.Generic;
using System.Threading;
using Wingfire.Content.Art;
using Wingfire.Engine;
using Wingfire.Game.Progress;

namespace Wingfire.Content.Player;

/// <summary>
/// The ship's animation sets: Ross's set, and override sets with Sam's and Michael's sprites in the
/// same states. The flags are the ones the ship's components set: "Default", "PowerUp_01" and
/// "PowerUp_02" pick the weapon-level look, "Left" and "Right" the bank, and "Respawn" blinks the
/// ship between its own frame and a white flash. Every look is reached from any state, so the ship
/// always shows what its flags say.
/// </summary>
public static class ShipLooks
{
    public const string Default = "Default";
    public const string PowerUp01 = "PowerUp_01";
    public const string PowerUp02 = "PowerUp_02";
    public const string Left = "Left";
    public const string Right = "Right";
    public const string Respawn = "Respawn";

    /// <summary>Flashes per second of the respawn blink (two frames each).</summary>
    public const float BlinkRate = 6f;

    /// <summary>Every flag of the ship's animation sets.</summary>
    public static IReadOnlyList<string> Flags { get; } = Array.AsReadOnly(new[] { Respawn, Default, PowerUp01, PowerUp02, Left, Right });

    private static readonly string[] s_levelFlags = { Default, PowerUp01, PowerUp02 };
    private static readonly ShipBank[] s_banks = { ShipBank.Level, ShipBank.Left, ShipBank.Right };

    private static readonly Lazy<AnimatorController> s_ross = new(BuildBase, LazyThreadSafetyMode.ExecutionAndPublication);
    private static readonly Lazy<AnimatorOverrideController> s_sam = new(() => BuildOverride(Pilot.Sam), LazyThreadSafetyMode.ExecutionAndPublication);
    private static readonly Lazy<AnimatorOverrideController> s_michael = new(() => BuildOverride(Pilot.Michael), LazyThreadSafetyMode.ExecutionAndPublication);

    /// <summary>The animation set of <paramref name="pilot"/>'s ship (an override set of Ross's for Sam and Michael).</summary>
    public static RuntimeAnimatorController For(Pilot pilot) => pilot switch
    {
        Pilot.Ross => s_ross.Value,
        Pilot.Sam => s_sam.Value,
        Pilot.Michael => s_michael.Value,
        _ => throw new ArgumentOutOfRangeException(nameof(pilot), pilot, "unknown pilot"),
    };

    /// <summary>The state that shows weapon level <paramref name="level"/> (1..3), banked or level, blinking or not.</summary>
    public static string StateName(int level, ShipBank bank, bool blink)
    {
        if (level < 1 || level > SpriteNames.WeaponLevels) throw new ArgumentOutOfRangeException(nameof(level), level, "weapon levels run from 1 to 3");
        string name = s_levelFlags[level - 1];
        if (bank != ShipBank.Level) name += "_" + bank;
        return blink ? name + "_Blink" : name;
    }

    private static AnimatorController BuildBase()
    {
        var c = new AnimatorController("Ship_" + Pilot.Ross);
        c.AddBool(Respawn);
        c.AddBool(Default, true);
        c.AddBool(PowerUp01);
        c.AddBool(PowerUp02);
        c.AddBool(Left);
        c.AddBool(Right);
        ForEachLook((level, bank, blink) => c.AddState(StateName(level, bank, blink), Clip(Pilot.Ross, level, bank, blink)));
        ForEachLook((level, bank, blink) =>
        {
            c.AddAnyStateTransition(StateName(level, bank, blink))
                .When(s_levelFlags[level - 1])
                .When(Left, bank == ShipBank.Left)
                .When(Right, bank == ShipBank.Right)
                .When(Respawn, blink);
        });
        c.DefaultState = StateName(1, ShipBank.Level, false);
        return c;
    }

    private static AnimatorOverrideController BuildOverride(Pilot pilot)
    {
        var o = new AnimatorOverrideController("Ship_" + pilot, s_ross.Value);
        ForEachLook((level, bank, blink) => o.SetClip(StateName(level, bank, blink), Clip(pilot, level, bank, blink)));
        return o;
    }

    private static AnimationClip Clip(Pilot pilot, int level, ShipBank bank, bool blink)
    {
        Sprite own = SpriteLibrary.Get(SpriteNames.Ship(pilot, level, bank));
        string name = $"Ship_{pilot}_{StateName(level, bank, blink)}";
        if (!blink) return AnimationClip.Still(name, own);
        Sprite flash = SpriteLibrary.Get(SpriteNames.ShipFlash(pilot, level));
        return new AnimationClip(name, new[] { own, flash }, BlinkRate * 2f, true);
    }

    private static void ForEachLook(Action<int, ShipBank, bool> look)
    {
        for (int blink = 0; blink < 2; blink++)
        {
            for (int level = 1; level <= SpriteNames.WeaponLevels; level++)
            {
                foreach (ShipBank bank in s_banks) look(level, bank, blink == 1);
            }
        }
    }
}
