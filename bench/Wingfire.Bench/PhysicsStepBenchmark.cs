using BenchmarkDotNet.Attributes;
using nkast.Aether.Physics2D.Dynamics;
using Wingfire.Engine;
using AetherVector2 = nkast.Aether.Physics2D.Common.Vector2;
using AetherWorld = nkast.Aether.Physics2D.Dynamics.World;

namespace Wingfire.Bench;

/// <summary>
/// One physics step of N moving trigger circles (bullets, which a layer rule keeps from touching each
/// other) and 100 static trigger boxes (targets), in our engine and in Aether.Physics2D. Each operation
/// wraps an eighth of the bullets back in if they left the field, then runs one step:
/// <c>PhysicsWorld.Step</c> for us (integration, broad and narrow phase, enter/stay/exit and the
/// callbacks), <c>World.Step</c> for Aether (integration, broad phase, sensor contacts and their events).
/// </summary>
[MemoryDiagnoser]
public class PhysicsStepBenchmark
{
    private const int BulletLayer = 8;
    private const int TargetLayer = 9;

    [Params(1_000, 4_000, 16_000)]
    public int N;

    private Runtime _runtime = null!;
    private Transform[] _bullets = null!;
    private AetherWorld _world = null!;
    private Body[] _bodies = null!;
    private int _aetherEntered, _aetherExited;
    private int _wrapSlice;

    // Each step looks at every eighth bullet for leaving the field, so the wrap-around costs each engine
    // little next to the step; a bullet is at most 0.8 units out (8 steps at 6 units/s) when it wraps.
    private const int WrapSlices = 8;

    private int NextWrapSlice() => _wrapSlice = (_wrapSlice + 1) % WrapSlices;

    [GlobalSetup(Target = nameof(Wingfire))]
    public void SetUpWingfire()
    {
        var field = new TriggerField(N);
        _runtime = new Runtime(new RuntimeOptions { Seed = 1 });
        _runtime.Physics.Layers.Ignore(BulletLayer, BulletLayer);
        for (int i = 0; i < TriggerField.TargetCount; i++)
        {
            var target = new GameObject("Target") { Layer = TargetLayer };
            target.Transform.Position = new Vector3(field.TargetX[i], field.TargetY[i], 0f);
            target.AddComponent<BoxCollider2D>(c => c.Size = new Vector2(TriggerField.TargetWidth, TriggerField.TargetHeight));
            target.AddComponent<TargetHits>();
        }
        _bullets = new Transform[N];
        for (int i = 0; i < N; i++)
        {
            var bullet = new GameObject("Bullet") { Layer = BulletLayer };
            bullet.Transform.Position = new Vector3(field.BulletX[i], field.BulletY[i], 0f);
            float vx = field.BulletVx[i], vy = field.BulletVy[i];
            bullet.AddComponent<Rigidbody2D>(b =>
            {
                b.GravityScale = 0f;
                b.Velocity = new Vector2(vx, vy);
            });
            bullet.AddComponent<CircleCollider2D>(c => c.Radius = TriggerField.BulletRadius);
            _bullets[i] = bullet.Transform;
        }
        // Starts, and the buffers grown to their steady size.
        _runtime.StepFrames(30);
    }

    [GlobalSetup(Target = nameof(Aether))]
    public void SetUpAether()
    {
        var field = new TriggerField(N);
        _world = new AetherWorld(new AetherVector2(0f, 0f));
        for (int i = 0; i < TriggerField.TargetCount; i++)
        {
            Body target = _world.CreateRectangle(TriggerField.TargetWidth, TriggerField.TargetHeight, 1f, new AetherVector2(field.TargetX[i], field.TargetY[i]), 0f, BodyType.Static);
            foreach (Fixture f in target.FixtureList)
            {
                f.IsSensor = true;
                f.CollisionCategories = Category.Cat2;
                f.CollidesWith = Category.Cat1;
                f.OnCollision = CountEnter;
                f.OnSeparation = CountExit;
            }
        }
        _bodies = new Body[N];
        for (int i = 0; i < N; i++)
        {
            Body bullet = _world.CreateCircle(TriggerField.BulletRadius, 1f, new AetherVector2(field.BulletX[i], field.BulletY[i]), BodyType.Dynamic);
            foreach (Fixture f in bullet.FixtureList)
            {
                f.IsSensor = true;
                f.CollisionCategories = Category.Cat1;
                f.CollidesWith = Category.Cat2;
            }
            bullet.LinearVelocity = new AetherVector2(field.BulletVx[i], field.BulletVy[i]);
            _bodies[i] = bullet;
        }
        for (int i = 0; i < 30; i++) Aether();
    }

    private bool CountEnter(Fixture sender, Fixture other, nkast.Aether.Physics2D.Dynamics.Contacts.Contact contact)
    {
        _aetherEntered++;
        return true;
    }

    private void CountExit(Fixture sender, Fixture other, nkast.Aether.Physics2D.Dynamics.Contacts.Contact contact) => _aetherExited++;

    [Benchmark(Baseline = true)]
    public void Wingfire()
    {
        Transform[] bullets = _bullets;
        for (int i = NextWrapSlice(); i < bullets.Length; i += WrapSlices)
        {
            Transform t = bullets[i];
            Vector3 p = t.Position;
            bool moved = TriggerField.Wrap(ref p.X, TriggerField.HalfWidth) | TriggerField.Wrap(ref p.Y, TriggerField.HalfHeight);
            if (moved) t.Position = p;
        }
        _runtime.Physics.Step(TriggerField.StepTime);
    }

    [Benchmark]
    public void Aether()
    {
        Body[] bodies = _bodies;
        for (int i = NextWrapSlice(); i < bodies.Length; i += WrapSlices)
        {
            Body b = bodies[i];
            AetherVector2 p = b.Position;
            bool moved = TriggerField.Wrap(ref p.X, TriggerField.HalfWidth) | TriggerField.Wrap(ref p.Y, TriggerField.HalfHeight);
            if (moved) b.Position = p;
        }
        _world.Step(TriggerField.StepTime);
    }
}
