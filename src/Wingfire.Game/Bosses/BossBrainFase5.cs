using Wingfire.Engine;
using Wingfire.Game.Player;

namespace Wingfire.Game.Bosses;

/// <summary>
/// The boss of level 5: five guns and two fan weapons. It stops only at a zone on layer 20 (a
/// layer-12 zone is passed by), loops four waypoints with its guns, and below 150 flies a
/// three-waypoint loop at 1.5 units a second with both fans and the two enemy spawners on.
/// </summary>
public class BossBrainFase5 : WaypointBoss
{
    public const float Stage2Speed = 1.5f;

    public GameObject? armaNormal3;
    public GameObject? armaNormal4;
    public GameObject? armaNormal5;
    public GameObject? armaBulletHell1;
    public GameObject? armaBulletHell2;
    public GameObject? spawnInimigoDir;
    public GameObject? spawnInimigoEsq;

    private WaypointRoute _stage2 = null!;

    private protected override int StopLayer => Layers.BossFase5Stop;

    protected override void Start()
    {
        base.Start();
        _stage2 = WaypointRoute.Loop(Body, posicao1Stage2, posicao2Stage2, posicao3Stage2);
    }

    private protected override void AtStopZone()
    {
        // Stryker disable once Statement,Boolean : the update of this same frame sets the guns of the stage the boss is in
        Guns(true);
        FirstStop();
    }

    protected override void Update()
    {
        Body.BeginBossFrame();

        if (stage1)
        {
            Loop.Follow();
            Guns(true);
        }
        else if (stage2)
        {
            if (EnterStage2()) speed = Stage2Speed;
            _stage2.Follow();
            Guns(false);
            BossRules.SetActive(armaBulletHell1, true);
            BossRules.SetActive(armaBulletHell2, true);
            BossRules.SetActive(spawnInimigoEsq, true);
            BossRules.SetActive(spawnInimigoDir, true);
        }
    }

    private void Guns(bool active)
    {
        BossRules.SetActive(armaNormal1, active);
        BossRules.SetActive(armaNormal2, active);
        BossRules.SetActive(armaNormal3, active);
        BossRules.SetActive(armaNormal4, active);
        BossRules.SetActive(armaNormal5, active);
    }

    /// <summary>The death, called by the final-damage animation: victory, the level-end sequence, level 6 open.</summary>
    public void Morrer()
    {
        BossSounds.Play(BossSounds.MusicaVitoria);
        BossSounds.Stop(BossSounds.MusicaLevel1);
        EndLevel();
        Destroy(armaBulletHell1);
        Destroy(armaBulletHell2);
        Destroy(armaNormal1);
        Destroy(armaNormal2);
        Destroy(armaNormal3);
        Destroy(armaNormal4);
        Destroy(armaNormal5);
        Destroy(spawnInimigoDir);
        Destroy(spawnInimigoEsq);
        BossDeath.Unlock(6);
    }
}
