using System;
using System.Runtime.CompilerServices;
using Wingfire.Engine;

namespace Wingfire.Game.Level;

/// <summary>
/// A scenery selector: the designer picks one of the object's animations from a list, and the chosen
/// value's name is set as a true flag on the object's animation controller every frame. Flags are
/// never cleared, so a change of choice at run time leaves the old flag set and the controller's
/// transitions decide. Value 0 means nothing chosen, and it or a value outside the list sets no flag.
/// </summary>
public abstract class AnimationChoice<TAnimations> : Behaviour where TAnimations : struct, Enum
{
    // Index i holds the name of value i (index 0, nothing chosen, none): spelled once per list, so the
    // per-frame flag costs no string.
    private static readonly string[] s_flags = FlagNames();

    public TAnimations Animacao;
    public Animator? an;

    protected override void Start()
    {
        an = GetComponent<Animator>();
    }

    /// <summary>Sets the flag of <see cref="Animacao"/> on <see cref="an"/>.</summary>
    protected void SetChosenFlag()
    {
        // The lists are int enums; read as an int without boxing, since this runs every frame per tile.
        int value = Unsafe.As<TAnimations, int>(ref Animacao);
        if (value < 1 || value >= s_flags.Length || an == null) return;
        an.SetBool(s_flags[value], true);
    }

    private static string[] FlagNames()
    {
        if (Enum.GetUnderlyingType(typeof(TAnimations)) != typeof(int))
            throw new InvalidOperationException($"{typeof(TAnimations).Name} must be an int enumeration");
        int last = Enum.GetValues<TAnimations>().Length - 1;
        var names = new string[last + 1];
        names[0] = string.Empty;
        for (int i = 1; i <= last; i++) names[i] = Enum.GetName(typeof(TAnimations), i)!;
        return names;
    }
}
