namespace Wingfire.Engine;

/// <summary>A source of text resources by name (a folder, an assembly's embedded files).</summary>
public interface ITextResourceProvider
{
    /// <summary>The text of the resource, or null when this source has none by that name (or cannot read it).</summary>
    string? Load(string name);
}
