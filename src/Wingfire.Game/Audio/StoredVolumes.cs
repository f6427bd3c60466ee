using Wingfire.Engine;

namespace Wingfire.Game.Audio;

/// <summary>
/// The player's music and effects volumes, kept in the settings store ("musicVolume",
/// "effectsVolume", 0..1, 1 when absent) and applied to the sound registry's sources: each entry of
/// the group plays at its volume times the player's (<see cref="PlayerVolumes.Apply"/>, the one place
/// that computes it). One persistent object applies them when the game starts; the settings sliders
/// apply each change.
/// </summary>
public sealed class StoredVolumes : Behaviour
{
    public const string MusicKey = PlayerVolumes.MusicKey;
    public const string EffectsKey = PlayerVolumes.EffectsKey;
    public const string MusicPrefix = PlayerVolumes.MusicPrefix;

    public static StoredVolumes? Instance;

    protected override void Awake() => PersistentSingleton.Claim(ref Instance, this);

    protected override void Start()
    {
        Apply(VolumeGroup.Music);
        Apply(VolumeGroup.Effects);
    }

    public static string KeyOf(VolumeGroup group) => group == VolumeGroup.Music ? MusicKey : EffectsKey;

    /// <summary>The stored volume of a group, 0..1 (a value out of range or not a number is brought back into it).</summary>
    public static float Read(VolumeGroup group) => PlayerVolumes.Read(group == VolumeGroup.Music);

    public static bool InGroup(Sound s, VolumeGroup group) => PlayerVolumes.IsMusic(s) == (group == VolumeGroup.Music);

    /// <summary>Sets the source of every sound of the group to its entry's volume times the group's stored volume.</summary>
    public static void Apply(VolumeGroup group)
    {
        AudioManager? registry = AudioManager.Instance;
        if (registry == null) return;
        Sound[] sons = registry.sons;
        for (int i = 0; i < sons.Length; i++)
        {
            Sound s = sons[i];
            if (s is null || !InGroup(s, group)) continue;
            PlayerVolumes.Apply(s);
        }
    }
}
