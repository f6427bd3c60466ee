namespace Wingfire.Engine;

/// <summary>
/// A sprite (or, without one, a plain rectangle of its colour) drawn over the element's rectangle.
/// A filled image shows <see cref="FillAmount"/> of itself, which is how loading bars are drawn.
/// </summary>
public sealed class Image : Graphic, ISpriteTarget
{
    [SerializeField] private int _fillOrigin;
    [SerializeField] private float _fillAmount = 1f;
    [SerializeField] private float _borderScale = 1f;

    public Image() : base(raycastTarget: true) { }

    [field: SerializeField] public Sprite? Sprite { get; set; }

    [field: SerializeField] public ImageType Type { get; set; }

    [field: SerializeField] public FillMethod FillMethod { get; set; }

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
    [field: SerializeField] public bool PreserveAspect { get; set; }

    /// <summary>
    /// Canvas units a border pixel takes in a sliced image (1 by default): a larger panel may draw its
    /// frame and header larger. Not finite or not above 0 reads as 1.
    /// </summary>
    public float BorderScale
    {
        get => _borderScale;
        set => _borderScale = float.IsFinite(value) && value > 0f ? value : 1f;
    }

    /// <summary>The number of parts <see cref="GetSlices"/> may write: three columns by three rows.</summary>
    public const int MaxSlices = 9;

    /// <summary>
    /// For a sliced image with a bordered sprite: the parts to draw, each an area of
    /// <paramref name="rect"/> and the matching part of the sprite (fractions of its size, y up), in
    /// <paramref name="areas"/> and <paramref name="uvs"/> (room for <see cref="MaxSlices"/>). The
    /// borders take <see cref="BorderScale"/> canvas units a pixel; where the rectangle is too small
    /// for two opposite borders, both shrink alike so they meet. Parts of no size are left out.
    /// Returns how many were written: 0 when the image is not sliced or its sprite has no border
    /// (draw it whole, as <see cref="GetDrawArea"/> says).
    /// </summary>
    public int GetSlices(Rect rect, System.Span<Rect> areas, System.Span<Rect> uvs) =>
        Type == ImageType.Sliced && Sprite is not null ? Slice(Sprite, _borderScale, rect, areas, uvs) : 0;

    /// <summary>
    /// <paramref name="sprite"/> sliced over <paramref name="rect"/> as a sliced image draws it, its
    /// borders at <paramref name="borderScale"/> units a pixel (for screens drawn without an image).
    /// Returns 0 for a sprite without a border or a rectangle of no size.
    /// </summary>
    public static int Slice(Sprite sprite, float borderScale, Rect rect, System.Span<Rect> areas, System.Span<Rect> uvs)
    {
        System.ArgumentNullException.ThrowIfNull(sprite);
        if (sprite.Border.IsZero || rect.Width <= 0f || rect.Height <= 0f) return 0;
        SpriteBorder b = sprite.Border;
        float w = sprite.Width, h = sprite.Height;
        (float left, float right) = Fit(b.Left * borderScale, b.Right * borderScale, rect.Width);
        (float bottom, float top) = Fit(b.Bottom * borderScale, b.Top * borderScale, rect.Height);
        System.Span<float> xs = stackalloc float[] { rect.X, rect.X + left, rect.XMax - right, rect.XMax };
        System.Span<float> ys = stackalloc float[] { rect.Y, rect.Y + bottom, rect.YMax - top, rect.YMax };
        System.Span<float> us = stackalloc float[] { 0f, b.Left / w, 1f - b.Right / w, 1f };
        System.Span<float> vs = stackalloc float[] { 0f, b.Bottom / h, 1f - b.Top / h, 1f };
        int n = 0;
        for (int row = 0; row < 3; row++)
        {
            for (int column = 0; column < 3; column++)
            {
                float aw = xs[column + 1] - xs[column], ah = ys[row + 1] - ys[row];
                if (aw <= 0f || ah <= 0f) continue;
                areas[n] = new Rect(xs[column], ys[row], aw, ah);
                uvs[n] = new Rect(us[column], vs[row], us[column + 1] - us[column], vs[row + 1] - vs[row]);
                n++;
            }
        }
        return n;
    }

    // Two opposite borders in a span: kept as they are when they fit, else shrunk alike so they meet.
    private static (float, float) Fit(float a, float b, float span)
    {
        a = System.MathF.Max(0f, a);
        b = System.MathF.Max(0f, b);
        if (a + b <= span) return (a, b);
        float k = span / (a + b);
        return (a * k, b * k);
    }

    /// <summary>
    /// The part of the rectangle that is drawn and the matching part of the sprite (as fractions of
    /// its width and height, y up), after the aspect and fill rules.
    /// </summary>
    public void GetDrawArea(Rect rect, out Rect area, out Rect uv)
    {
        area = rect;
        if (PreserveAspect && Sprite is not null && rect.Width > 0f && rect.Height > 0f)
        {
            float spriteAspect = (float)Sprite.Width / Sprite.Height;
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
        if (Type != ImageType.Filled) return;
        float f = _fillAmount;
        if (FillMethod == FillMethod.Horizontal)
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
