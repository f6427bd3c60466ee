using Wingfire.Engine;

namespace Wingfire.Game.Level;

/// <summary>
/// A chance spawner: once more than <see cref="coolDownToSpawn"/> seconds of game time have gathered
/// it rolls 0..99 and, below <see cref="probabilidade"/>, spawns a copy of
/// <see cref="objectToSpawn"/> where it stands, until <see cref="numMaxSpawns"/> copies exist (a
/// negative cap never stops it). The timer restarts from 0 at each roll; the surplus is dropped.
/// </summary>
public class SpawnShomething : Behaviour
{
    public GameObject? objectToSpawn;
    public float coolDownToSpawn;
    public float currentCoolDown;
    public int probabilidade;
    public int currentNumber;
    public bool canSpawn;
    public int powerUpsCriados;
    public int numMaxSpawns;

    protected override void Update()
    {
        currentCoolDown += Time.DeltaTime;
        // Stryker disable once Boolean : this branch goes on to the roll whatever the flag holds, and the roll clears it
        if (currentCoolDown > coolDownToSpawn) canSpawn = true;
        else if (!canSpawn) return;

        currentCoolDown = 0f;
        currentNumber = Random.Range(0, 100);
        canSpawn = false;

        if (currentNumber >= probabilidade || powerUpsCriados == numMaxSpawns) return;
        if (objectToSpawn == null) return;
        Instantiate(objectToSpawn, Transform.Position, Transform.Rotation);
        powerUpsCriados += 1;
    }
}
