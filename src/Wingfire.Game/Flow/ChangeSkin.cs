using Wingfire.Engine;

namespace Wingfire.Game.Flow;

/// <summary>Swaps a given animator's set for <see cref="skins"/> (the prototype ship's red look).</summary>
public sealed class ChangeSkin : Behaviour
{
    public AnimatorOverrideController? skins;

    public void ChangeSkinColor(Animator an)
    {
        if (an != null && skins != null) an.Controller = skins;
    }
}
