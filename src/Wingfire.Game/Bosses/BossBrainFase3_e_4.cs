using Wingfire.Engine;
using Wingfire.Game.Player;

namespace Wingfire.Game.Bosses;

/// <summary>
/// The boss of levels 3 and 4 (<see cref="fase4"/> marks level 4's). After its stop zone it loops
/// four waypoints; below 150 it switches weapons and flies a second route: level 3's boss shuttles
/// between two waypoints, level 4's slows to 1 unit a second over a three-waypoint loop and drops a
/// burst of reinforcements at each of the first two waypoints. Level 3's fan weapon, switched on by
/// the stop zone, goes off again in the same frame and stays off.
/// </summary>
public class BossBrainFase3_e_4 : WaypointBoss
{
    /// <summary>Level 4's boss flies its second stage at this speed, whatever its designer speed.</summary>
    public const float Level4Stage2Speed = 1f;

    public bool fase4;
    public GameObject? armaNormal3;
    public GameObject? armaNormal4;
    public GameObject? armaBulletHell;
    public GameObject? enemyToSpawn;
    public Transform? enemySpawn1;
    public Transform? enemySpawn2;

    private WaypointRoute _stage2 = null!;

    protected override void Start()
    {
        base.Start();
        // Level 3's boss shuttles between two waypoints; level 4's loops three, calling in a
        // reinforcement in every frame spent near either of the first two: each pass drops a short burst.
        _stage2 = fase4
            ? WaypointRoute.Loop(Body, Reinforce, posicao1Stage2, posicao2Stage2, posicao3Stage2)
            : WaypointRoute.Loop(Body, posicao1Stage2, posicao2Stage2);
    }

    private protected override void AtStopZone()
    {
        BossRules.SetActive(armaNormal1, armaNormal2, true);
        BossRules.SetActive(armaBulletHell, true);
        FirstStop();
    }

    protected override void Update()
    {
        Body.BeginBossFrame();

        if (stage1)
        {
            if (!fase4) BossRules.SetActive(armaBulletHell, false);
            Loop.Follow();
        }
        else if (stage2)
        {
            Stage2Weapons();
            EnterStage2();
            _stage2.Follow();
        }
    }

    private void Stage2Weapons()
    {
        if (fase4)
        {
            BossRules.SetActive(armaNormal1, armaNormal2, true);
            if (armaBulletHell != null) Destroy(armaBulletHell);
            BossRules.SetActive(armaNormal3, armaNormal4, true);
            speed = Level4Stage2Speed;
        }
        else
        {
            BossRules.SetActive(armaNormal1, armaNormal2, false);
            BossRules.SetActive(armaNormal3, armaNormal4, true);
        }
    }

    private void Reinforce(int leg)
    {
        if (leg == 0) BossRules.SpawnAt(enemyToSpawn, enemySpawn1);
        else if (leg == 1) BossRules.SpawnAt(enemyToSpawn, enemySpawn2);
    }

    /// <summary>The death, called by the final-damage animation: victory, the level-end sequence, the next level.</summary>
    public void Morrer()
    {
        BossSounds.Play(BossSounds.MusicaVitoria);
        BossSounds.Stop(BossSounds.MusicaLevel1);
        EndLevel();
        Destroy(armaBulletHell);
        BossDeath.Unlock(fase4 ? 5 : 4);
    }
}
