using System;
using System.Threading;
using Wingfire.Content.Art;
using Wingfire.Engine;
using Wingfire.Game.Player;
using Wingfire.Game.Progress;

namespace Wingfire.Content.Player;

/// <summary>
/// The special button's animation sets: Ross's set and override sets for Sam and Michael. The
/// states follow the flags "Full" (ready), "Empty" (in use), "Loading" and "LoadingFast"
/// (cooldown); each loading look refills the button over a little more than its cooldown and ends
/// with a call of <see cref="EspecialButton.Full"/>, which switches the button on again. The margin
/// makes sure the cooldown has run out by then, whichever of the two components runs first.
/// </summary>
public static class SpecialButtonLooks
{
    public const string Full = "Full";
    public const string Empty = "Empty";
    public const string Loading = "Loading";
    public const string LoadingFast = "LoadingFast";

    /// <summary>The cooldowns of the special ability (10 s, or 5 s with the halved-cooldown upgrade).</summary>
    public const float Cooldown = 10f;
    public const float CooldownFast = 5f;

    /// <summary>How much longer than its cooldown a loading look runs before it calls <see cref="EspecialButton.Full"/>.</summary>
    public const float Margin = 0.1f;

    private static readonly Lazy<AnimatorController> s_ross = new(BuildBase, LazyThreadSafetyMode.ExecutionAndPublication);
    private static readonly Lazy<AnimatorOverrideController> s_sam = new(() => BuildOverride(Pilot.Sam), LazyThreadSafetyMode.ExecutionAndPublication);
    private static readonly Lazy<AnimatorOverrideController> s_michael = new(() => BuildOverride(Pilot.Michael), LazyThreadSafetyMode.ExecutionAndPublication);

    public static AnimatorController Ross => s_ross.Value;
    public static AnimatorOverrideController Sam => s_sam.Value;
    public static AnimatorOverrideController Michael => s_michael.Value;

    public static RuntimeAnimatorController For(Pilot pilot) => pilot switch
    {
        Pilot.Ross => Ross,
        Pilot.Sam => Sam,
        Pilot.Michael => Michael,
        _ => throw new ArgumentOutOfRangeException(nameof(pilot), pilot, "unknown pilot"),
    };

    private static AnimatorController BuildBase()
    {
        var c = new AnimatorController("Especial_" + Pilot.Ross);
        c.AddBool(Full, true);
        c.AddBool(Empty);
        c.AddBool(Loading);
        c.AddBool(LoadingFast);
        c.AddState(Full, FullClip(Pilot.Ross));
        c.AddState(Empty, EmptyClip(Pilot.Ross));
        c.AddState(Loading, LoadingClip(Pilot.Ross, false)).AddEvent(1f, nameof(EspecialButton.Full));
        c.AddState(LoadingFast, LoadingClip(Pilot.Ross, true)).AddEvent(1f, nameof(EspecialButton.Full));
        c.AddTransition(Full, Empty).When(Empty);
        c.AddTransition(Full, Loading).When(Loading);
        c.AddTransition(Full, LoadingFast).When(LoadingFast);
        c.AddTransition(Empty, Loading).When(Loading);
        c.AddTransition(Empty, LoadingFast).When(LoadingFast);
        c.AddTransition(Loading, Full).When(Full);
        c.AddTransition(LoadingFast, Full).When(Full);
        c.DefaultState = Full;
        return c;
    }

    private static AnimatorOverrideController BuildOverride(Pilot pilot)
    {
        var o = new AnimatorOverrideController("Especial_" + pilot, s_ross.Value);
        o.SetClip(Full, FullClip(pilot));
        o.SetClip(Empty, EmptyClip(pilot));
        o.SetClip(Loading, LoadingClip(pilot, false));
        o.SetClip(LoadingFast, LoadingClip(pilot, true));
        return o;
    }

    private static AnimationClip FullClip(Pilot pilot) => AnimationClip.Still($"Especial_{pilot}_Full", SpriteLibrary.Get(SpriteNames.SpecialFull(pilot)));

    private static AnimationClip EmptyClip(Pilot pilot) => AnimationClip.Still($"Especial_{pilot}_Empty", SpriteLibrary.Get(SpriteNames.SpecialEmpty(pilot)));

    private static AnimationClip LoadingClip(Pilot pilot, bool fast)
    {
        var frames = new Sprite[SpriteNames.LoadingSteps];
        for (int i = 0; i < frames.Length; i++)
        {
            frames[i] = SpriteLibrary.Get(fast ? SpriteNames.SpecialLoadingFast(pilot, i) : SpriteNames.SpecialLoading(pilot, i));
        }
        float length = (fast ? CooldownFast : Cooldown) + Margin;
        return new AnimationClip($"Especial_{pilot}_{(fast ? LoadingFast : Loading)}", frames, frames.Length / length, false);
    }
}
