using Wingfire.Engine;

namespace Wingfire.Game.Enemies;

/// <summary>
/// The chance drop of an enemy: each attempt draws 0..100 and drops a copy of
/// <see cref="objectToSpawn"/> when the draw is below <see cref="probabilidade"/>, so even 100 is a
/// chance of 100 in 101. The count of drops is never reset: an enemy reused by its pool never
/// drops more than <see cref="numMaxSpawns"/> in all its flights.
/// </summary>
public class DropSomething : Behaviour
{
    public GameObject? objectToSpawn;
    public int probabilidade;
    public int currentNumber;
    public int ourosCriados;
    public int numMaxSpawns = 1;

    public void Drop()
    {
        currentNumber = Random.Range(0, 101);
        if (currentNumber >= probabilidade) return;
        if (ourosCriados == numMaxSpawns) return;
        // Stryker disable once Statement : every dropping enemy is given what it drops
        if (objectToSpawn == null) return;
        Instantiate(objectToSpawn, Transform.Position, Transform.Rotation);
        ourosCriados += 1;
    }
}
