using Wingfire.Engine;
using Wingfire.Game.Audio;

namespace Wingfire.Game.Flow;

/// <summary>
/// The player's music and effects volumes, kept in the settings store ("musicVolume",
/// "effectsVolume", 0..1, 1 when absent) and applied to the sound registry through a
/// <see cref="TocaSom"/>: each entry of the group plays at its designer volume times the player's.
/// One persistent object applies them when the game starts; the settings sliders apply each change.
/// </summary>
public sealed class StoredVolumes : Behaviour
{
    public const string MusicKey = PlayerVolumes.MusicKey;
    public const string EffectsKey = PlayerVolumes.EffectsKey;
    public const string MusicPrefix = PlayerVolumes.MusicPrefix;

    public static StoredVolumes? Instance;

    public TocaSom? tocaSom;

    protected override void Awake()
    {
        if (Instance != null)
        {
            Destroy(GameObject);
            return;
        }
        Instance = this;
        DontDestroyOnLoad(GameObject);
    }

    protected override void Start()
    {
        if (tocaSom == null) tocaSom = GetComponent<TocaSom>();
        Apply(tocaSom, VolumeGroup.Music, Read(VolumeGroup.Music));
        Apply(tocaSom, VolumeGroup.Effects, Read(VolumeGroup.Effects));
    }

    public static string KeyOf(VolumeGroup group) => group == VolumeGroup.Music ? MusicKey : EffectsKey;

    /// <summary>The stored volume of a group, 0..1 (a value out of range or not a number is brought back into it).</summary>
    public static float Read(VolumeGroup group) => PlayerVolumes.Read(group == VolumeGroup.Music);

    public static bool InGroup(Sound s, VolumeGroup group) => PlayerVolumes.IsMusic(s) == (group == VolumeGroup.Music);

    /// <summary>Sets every sound of the group to its designer volume times <paramref name="volume"/>, through <paramref name="tocaSom"/>.</summary>
    public static void Apply(TocaSom? tocaSom, VolumeGroup group, float volume)
    {
        AudioManager? registro = AudioManager.Instance;
        if (tocaSom == null || registro == null) return;
        Sound[] sons = registro.sons;
        for (int i = 0; i < sons.Length; i++)
        {
            Sound s = sons[i];
            if (s is null || s.source is null || !InGroup(s, group)) continue;
            tocaSom.TrocaVolumeBoss(s.name, s.volume * volume);
        }
    }
}
