namespace Wingfire.Engine;

/// <summary>
/// A sprite (or, without one, a plain rectangle of its colour) drawn over the element's rectangle.
/// A filled image shows <see cref="FillAmount"/> of itself, which is how loading bars are drawn.
/// </summary>
public sealed class Image : Graphic, ISpriteTarget
{
    [SerializeField] private Sprite? _sprite;
    [SerializeField] private ImageType _type;
    [SerializeField] private FillMethod _fillMethod;
    [SerializeField] private int _fillOrigin;
    [SerializeField] private float _fillAmount = 1f;
    [SerializeField] private bool _preserveAspect;

    public Image() : base(raycastTarget: true) { }

    public Sprite? Sprite
    {
        get => _sprite;
        set => _sprite = value;
    }

    public ImageType Type
    {
        get => _type;
        set => _type = value;
    }

    public FillMethod FillMethod
    {
        get => _fillMethod;
        set => _fillMethod = value;
    }

    /// <summary>0 fills from the left or bottom, 1 from the right or top.</summary>
    public int FillOrigin
    {
        get => _fillOrigin;
        set => _fillOrigin = value == 0 ? 0 : 1;
    }

    /// <summary>0..1; only read for a filled image.</summary>
    public float FillAmount
    {
        get => _fillAmount;
        set => _fillAmount = float.IsNaN(value) ? 0f : Mathf.Clamp01(value);
    }

    /// <summary>Keeps the sprite's proportions, centred in the rectangle, instead of stretching it.</summary>
    public bool PreserveAspect
    {
        get => _preserveAspect;
        set => _preserveAspect = value;
    }

    /// <summary>
    /// The part of the rectangle that is drawn and the matching part of the sprite (as fractions of
    /// its width and height, y up), after the aspect and fill rules.
    /// </summary>
    public void GetDrawArea(Rect rect, out Rect area, out Rect uv)
    {
        area = rect;
        if (_preserveAspect && _sprite is not null && rect.Width > 0f && rect.Height > 0f)
        {
            float spriteAspect = (float)_sprite.Width / _sprite.Height;
            float rectAspect = rect.Width / rect.Height;
            if (spriteAspect > rectAspect)
            {
                float h = rect.Width / spriteAspect;
                area = new Rect(rect.X, rect.Y + (rect.Height - h) * 0.5f, rect.Width, h);
            }
            else
            {
                float w = rect.Height * spriteAspect;
                area = new Rect(rect.X + (rect.Width - w) * 0.5f, rect.Y, w, rect.Height);
            }
        }
        uv = new Rect(0f, 0f, 1f, 1f);
        if (_type != ImageType.Filled) return;
        float f = _fillAmount;
        if (_fillMethod == FillMethod.Horizontal)
        {
            float w = area.Width * f;
            if (_fillOrigin == 0)
            {
                area = new Rect(area.X, area.Y, w, area.Height);
                uv = new Rect(0f, 0f, f, 1f);
            }
            else
            {
                area = new Rect(area.XMax - w, area.Y, w, area.Height);
                uv = new Rect(1f - f, 0f, f, 1f);
            }
        }
        else
        {
            float h = area.Height * f;
            if (_fillOrigin == 0)
            {
                area = new Rect(area.X, area.Y, area.Width, h);
                uv = new Rect(0f, 0f, 1f, f);
            }
            else
            {
                area = new Rect(area.X, area.YMax - h, area.Width, h);
                uv = new Rect(0f, 1f - f, 1f, f);
            }
        }
    }
}
