using Wingfire.Engine;
using Wingfire.Game.Player;
using Wingfire.Game.Weapons;

namespace Wingfire.Game.Bosses;

/// <summary>
/// The boss of levels 1 and 2 (<see cref="fase2"/> marks level 2's). It descends to its stop zone
/// (layer 12), shows its health bar and roams between random positions, a new one every 3 s. Its
/// health thresholds set the damage looks and, below 150, switch it to its second stage: level 1's
/// boss trades its guns for the fan weapon, level 2's keeps everything and fires on a fixed 1.5 s.
/// Its final-damage animation calls <see cref="Morrer"/>.
/// </summary>
public class BossBrain : LevelBoss
{
    /// <summary>The fixed interval of the level-2 boss's guns in its second stage.</summary>
    public const float Level2Stage2Interval = 1.5f;

    public const float FirstTargetChange = 2f;
    public const float TargetChangeInterval = 3f;

    public bool fase2;
    public Transform[] posicoesEstagio1 = [];
    public Transform[] posicoesEstagio2 = [];
    public GameObject? armaBulletHell;
    public TimedSpawner[] armas = [];
    public bool Stage1 = true;
    public bool Stage2;

    private protected override ref bool FirstStage => ref Stage1;

    private protected override ref bool SecondStage => ref Stage2;

    protected override void OnEnable() => TrocaDestino();

    protected override void Start()
    {
        base.Start();
        InvokeRepeating(nameof(TrocaDestino), FirstTargetChange, TargetChangeInterval);
    }

    /// <summary>A new random target among the current stage's positions; the same one may come again.</summary>
    public void TrocaDestino()
    {
        if (Stage1) PickTarget(posicoesEstagio1);
        else if (Stage2) PickTarget(posicoesEstagio2);
    }

    private void PickTarget(Transform[] positions)
    {
        if (positions is null || positions.Length == 0) return;
        Transform? picked = positions[Random.Range(0, positions.Length)];
        if (picked != null) alvoAtual = picked.Position;
    }

    private protected override void AtStopZone() => BossRules.SetActive(armaNormal1, armaNormal2, true);

    protected override void Update()
    {
        Body.BeginBossFrame();

        if (Stage1)
        {
            // Level 2's boss fires its fan from the first frame, already on the way down; level 1's never in stage 1.
            BossRules.SetActive(armaBulletHell, fase2);
        }
        else if (Stage2 && !fase2)
        {
            BossRules.SetActive(armaNormal1, armaNormal2, false);
            BossRules.SetActive(armaBulletHell, true);
        }
        else if (Stage2)
        {
            for (int i = 0; i < armas.Length; i++)
            {
                TimedSpawner gun = armas[i];
                if (gun == null) continue;
                gun.MinSpawnTime = Level2Stage2Interval;
                gun.MaxSpawnTime = Level2Stage2Interval;
            }
        }
    }

    /// <summary>The death, called by the final-damage animation: victory, the level-end sequence, the next level.</summary>
    public void Morrer()
    {
        BossSounds.Play(BossSounds.MusicaVitoria);
        BossSounds.Stop(BossSounds.MusicaLevel1);
        BossSounds.Stop(BossSounds.Tiro);
        // Stryker disable once Statement,Boolean : the ship's level-end sequence, started a line below, stops the looping as well
        SoundChannels.ShotLoop(false);
        EndLevel();
        Destroy(armaBulletHell);
        BossDeath.Unlock(fase2 ? 3 : 2);
    }
}
