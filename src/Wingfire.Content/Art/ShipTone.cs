namespace Wingfire.Content.Art;

/// <summary>Which paint a piece of a plane takes: the body colour, its dark tone, or bare metal.</summary>
internal enum ShipTone
{
    Main,
    Dark,
    Metal,
}
