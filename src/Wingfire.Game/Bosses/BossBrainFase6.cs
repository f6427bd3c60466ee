using Wingfire.Engine;
using Wingfire.Game.Player;

namespace Wingfire.Game.Bosses;

/// <summary>
/// The final boss. From its stop zone it loops four waypoints behind its fan weapon; below 150 it
/// drops the fan for two guns, flies at half speed and stays 3 s at each of three waypoints,
/// calling in a pair of enemies at each stay but the first. Its death rolls the credits instead of
/// opening a level.
/// </summary>
public class BossBrainFase6 : WaypointBoss
{
    public const string CreditsScene = "Creditos";

    /// <summary>Seconds the boss stays at a stage-2 waypoint.</summary>
    public const float StayTime = 3f;

    /// <summary>Seconds after leaving a waypoint before the stay and the spawning are restored.</summary>
    public const float ResetDelay = 0.5f;

    public float speed2;
    public float tempoNaPosicao;
    public GameObject? armaBulletHell;
    public GameObject? enemyToSpawn;
    public Transform? enemySpawner1;
    public Transform? enemySpawner2;
    public Transform? enemySpawner3;
    public bool canSpawn;

    protected override void Start()
    {
        base.Start();
        speed2 = speed * 0.5f;
        tempoNaPosicao = StayTime;
    }

    private protected override void AtStopZone()
    {
        if (FirstStop()) BossRules.SetActive(armaBulletHell, true);
    }

    protected override void Update()
    {
        Body.BeginBossFrame();

        if (stage1)
        {
            Loop.Follow();
        }
        else if (stage2)
        {
            BossRules.SetActive(armaNormal1, armaNormal2, true);
            if (armaBulletHell != null) Destroy(armaBulletHell);
            speed = speed2;
            EnterStage2();
            Stay(posicao1Stage2, enemySpawner1, enemySpawner3, posicao2Stage2);
            Stay(posicao2Stage2, enemySpawner2, enemySpawner3, posicao3Stage2);
            Stay(posicao3Stage2, enemySpawner1, enemySpawner2, posicao1Stage2);
        }
    }

    // While the boss is still within reach of the waypoint it leaves, the spent stay sends it on
    // again every frame and schedules one more reset.
    private void Stay(Transform? waypoint, Transform? spawnA, Transform? spawnB, Transform? next)
    {
        if (!Body.At(waypoint)) return;
        if (canSpawn)
        {
            BossRules.SpawnAt(enemyToSpawn, spawnA);
            BossRules.SpawnAt(enemyToSpawn, spawnB);
            canSpawn = false;
        }
        tempoNaPosicao -= Time.DeltaTime;
        if (tempoNaPosicao < 0f)
        {
            Body.HeadFor(next);
            Invoke(nameof(ResetTempoNaPosicao), ResetDelay);
        }
    }

    /// <summary>A fresh 3 s stay and spawning allowed at the next waypoint.</summary>
    public void ResetTempoNaPosicao()
    {
        tempoNaPosicao = StayTime;
        canSpawn = true;
    }

    /// <summary>The death, called by the final-damage animation: the credits music, the level-end sequence, the credits.</summary>
    public void Morrer()
    {
        BossSounds.Play(BossSounds.MusicaCreditos);
        BossSounds.Stop(BossSounds.MusicaBossFinal);
        EndLevel();
        if (armaBulletHell != null) Destroy(armaBulletHell);
        SceneManager.LoadScene(CreditsScene);
    }
}
