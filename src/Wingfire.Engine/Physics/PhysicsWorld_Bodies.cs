using System.Collections.Generic;

namespace Wingfire.Engine;

// Moving the bodies: velocity, forces, gravity and drag (see Rigidbody2D.Integrate), once per step.
public sealed partial class PhysicsWorld
{
    private int _stepCount;
    private int _movedThisStep;

    /// <summary>Moves every body in play that this step has not moved yet.</summary>
    private void MoveBodies(float dt)
    {
        // Usually every body has a collider in play and has moved already.
        // Stryker disable once Statement : the pass below skips every body moved already
        if (_movedThisStep == _bodies.Count) return;
        int step = _stepCount;
        for (int i = 0; i < _bodies.Count; i++)
        {
            Rigidbody2D b = _bodies[i];
            if (b.MovedInStep == step || !b.Owner!.ActiveCached || b.DestroyRequested) continue;
            b.MovedInStep = step;
            b.Integrate(dt);
        }
    }

    // A collider's world shape depends on the bodies of its object and of its ancestors: they move first.
    private void MoveBodiesAbove(GameObject go, Rigidbody2D? body, float dt)
    {
        int step = _stepCount;
        Transform t = go.Transform;
        if (t.Parent is null)
        {
            // The common case: only a body on the object itself moves it, and that is the attached one.
            if (body is not null && body.MovedInStep != step)
            {
                body.MovedInStep = step;
                body.Integrate(dt);
                // Stryker disable once Update,Statement : a count that is off only makes the pass over the bodies run, skipping those moved already
                _movedThisStep++;
            }
            return;
        }
        for (Transform? up = t; up is not null; up = up.Parent)
        {
            List<Component> components = up.GameObject.Components;
            for (int i = 0; i < components.Count; i++)
            {
                if (components[i] is Rigidbody2D b && b.MovedInStep != step && !b.DestroyRequested)
                {
                    b.MovedInStep = step;
                    b.Integrate(dt);
                    // Stryker disable once Update,Statement : a count that is off only makes the pass over the bodies run, skipping those moved already
                    _movedThisStep++;
                }
            }
        }
    }
}
