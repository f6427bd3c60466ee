using Wingfire.Engine;

namespace Wingfire.Content.Enemies;

/// <summary>
/// A target built on a course: <see cref="Root"/> is what the strip carries. A double cannon starts
/// firing with its first frame, so it is built switched off: <see cref="SwitchOn"/> is the object a zone
/// must switch on as it comes into view, <see cref="SwitchOnHeight"/> its height on the carrier
/// (null and 0 for targets that need no switching).
/// </summary>
public sealed record GroundPiece(GameObject Root, GameObject? SwitchOn = null, float SwitchOnHeight = 0f);
