using Wingfire.Engine;

namespace Wingfire.Game.Level;

/// <summary>
/// An endless background layer. Before its first frame it places a copy of itself one layer size
/// further along the positive side of its scroll axis; then it moves both every frame and jumps them
/// back by one size whenever the layer has moved a whole size away from where it started. The size
/// comes from the layer's bounds. <see cref="ParallaxSpeed"/> is ten times the speed in world units
/// per second, multiplied by the level speed when the scene has one.
/// </summary>
public class Parallax : ObjectBounds
{
    public float ParallaxSpeed;
    public PossibleDirections ParallaxDirection;

    private GameObject? _clone;
    private Vector3 _movement;
    private Vector3 _initialPosition;
    private Vector3 _newPosition;
    private Vector3 _direction;
    private float _width;

    /// <summary>The copy that completes the strip (null before the first frame).</summary>
    public GameObject? Clone => _clone;

    /// <summary>The layer's size along its scroll axis.</summary>
    public float Width => _width;

    protected override void Start()
    {
        Vector3 size = Size;
        Vector3 position = Transform.Position;
        _width = Extent(size);
        _newPosition = position + UnitStep(ParallaxDirection, positive: true) * _width;
        _direction = UnitStep(ParallaxDirection, positive: false);
        _initialPosition = position;

        _clone = Instantiate(GameObject, _newPosition, Transform.Rotation);
        // The copy neither moves by itself nor makes copies of its own.
        Destroy(_clone.GetComponent<Parallax>());
    }

    protected override void Update()
    {
        _movement = _direction * (ParallaxSpeed / 10f * LevelSpeed.CurrentSpeed * Time.DeltaTime);
        if (_clone != null) _clone.Transform.Translate(_movement);
        Transform.Translate(_movement);

        if (MovedAWholeSize(Transform.Position))
        {
            Vector3 volta = _direction * _width;
            Transform.Translate(-volta);
            if (_clone != null) _clone.Transform.Translate(-volta);
        }
    }

    private bool MovedAWholeSize(Vector3 p) => ParallaxDirection switch
    {
        PossibleDirections.Left => p.X + _width < _initialPosition.X,
        PossibleDirections.Right => p.X - _width > _initialPosition.X,
        PossibleDirections.Down => p.Y + _width < _initialPosition.Y,
        PossibleDirections.Up => p.Y - _width > _initialPosition.Y,
        PossibleDirections.Backwards => p.Z + _width < _initialPosition.Z,
        PossibleDirections.Forwards => p.Z - _width > _initialPosition.Z,
        _ => false,
    };

    private float Extent(Vector3 size) => ParallaxDirection switch
    {
        PossibleDirections.Left or PossibleDirections.Right => size.X,
        PossibleDirections.Up or PossibleDirections.Down => size.Y,
        _ => size.Z,
    };

    // The unit vector of the direction; with positivo, the positive end of the same axis.
    private static Vector3 UnitStep(PossibleDirections direction, bool positive) => direction switch
    {
        PossibleDirections.Left => positive ? Vector3.Right : Vector3.Left,
        PossibleDirections.Right => Vector3.Right,
        PossibleDirections.Up => Vector3.Up,
        PossibleDirections.Down => positive ? Vector3.Up : Vector3.Down,
        PossibleDirections.Forwards => new Vector3(0f, 0f, 1f),
        PossibleDirections.Backwards => positive ? new Vector3(0f, 0f, 1f) : new Vector3(0f, 0f, -1f),
        _ => Vector3.Zero,
    };
}
