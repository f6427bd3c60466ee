namespace Wingfire.Engine;

/// <summary>What making a pair needs of a proxy, kept apart from the broad phase's data so that data stays small.</summary>
internal struct ProxyIdentity
{
    public int Id;

    /// <summary>Where the collider sits in the world's registry, which holds still until the step's pairs are made.</summary>
    public int Registered;

    /// <summary>The trigger callbacks its receivers have, as known when the step began.</summary>
    public CallbackMask Listens;
}
