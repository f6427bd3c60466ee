namespace Wingfire.Engine;

/// <summary>A banner: once loaded it shows at its position until hidden or destroyed.</summary>
public interface IBannerView : IAd
{
    AdSize Size { get; }
    AdPosition Position { get; }

    /// <summary>Loaded, not hidden and not destroyed.</summary>
    bool IsVisible { get; }

    void Show();
    void Hide();
}
