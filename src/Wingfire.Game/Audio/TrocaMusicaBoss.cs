using Wingfire.Engine;

namespace Wingfire.Game.Audio;

/// <summary>
/// The trigger zone ahead of the final boss: when the ship enters it, the music of levels 5 and 6
/// (registry entry 13) fades out and the final boss music (entry 15) fades in, 0.01 a frame, each
/// heard at its faded volume times the player's music volume.
/// </summary>
public class TrocaMusicaBoss : Behaviour
{
    private const int MusicaFase = SoundSlots.MusicaFase5_6;
    private const int MusicaBoss = SoundSlots.MusicaBossFinal;
    private const float Step = 0.01f;

    /// <summary>Set in the scene; nothing here reads it.</summary>
    public TocaSom? tocaSom;
    public float volMinFase;
    public float volMinBoss;
    public float volMaxFase;
    public float volMaxBoss;
    public bool reduzMusicaFase;

    private AudioManager? _registry;

    protected override void Start()
    {
        volMinFase = 0f;
        volMinBoss = 0f;
        _registry = Registry();
        if (_registry is null)
        {
            Debug.LogError("TrocaMusicaBoss: the sound registry has no entries 13 and 15");
            Enabled = false;
            return;
        }
        volMaxFase = _registry.sons[MusicaFase].volume;
        volMaxBoss = _registry.sons[MusicaBoss].volume;
    }

    protected override void OnTriggerEnter2D(Collider2D other)
    {
        if (!other.CompareTag(Tags.Player)) return;
        AudioManager? registro = Registry();
        if (registro is null) return;
        registro.Play("MusicaBossFinal");
        // Every contact starts the boss music's fade-in again from the floor.
        Sound boss = registro.sons[MusicaBoss];
        boss.volume = volMinBoss;
        PlayerVolumes.Apply(boss);
        reduzMusicaFase = true;
    }

    // Fixed steps per frame, on purpose not scaled by time: the fade runs at the frame rate and
    // goes on while the game is paused.
    protected override void Update()
    {
        AudioManager registro = _registry!;
        Sound fase = registro.sons[MusicaFase];
        Sound boss = registro.sons[MusicaBoss];

        if (reduzMusicaFase)
        {
            fase.volume -= Step;
            boss.volume += Step;
        }
        if (fase.volume < volMinFase) fase.volume = volMinFase;
        // Checked every frame: the entry's volume outlives the scene, so a later scene that finds it
        // low keeps the level music stopped.
        if (fase.volume < 0.1f) registro.Stop("MusicaFase5_6");
        if (boss.volume > volMaxBoss) boss.volume = volMaxBoss;
        if (boss.volume < volMinBoss) boss.volume = volMinBoss;
        if (reduzMusicaFase)
        {
            // The sources play the faded entries at the player's music volume.
            PlayerVolumes.Apply(fase);
            PlayerVolumes.Apply(boss);
        }
    }

    private static AudioManager? Registry()
    {
        AudioManager? registro = AudioManager.Instance;
        if (registro == null) return null;
        Sound[] sons = registro.sons;
        if (sons.Length <= MusicaBoss || sons[MusicaFase] is null || sons[MusicaBoss] is null) return null;
        return registro;
    }
}
