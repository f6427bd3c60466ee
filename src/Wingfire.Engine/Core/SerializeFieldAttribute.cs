using System;

namespace Wingfire.Engine;

/// <summary>
/// Marks a non-public field as authored state: copies made by Instantiate take its value.
/// Public fields are copied without it; other non-public fields start fresh in a copy.
/// </summary>
[AttributeUsage(AttributeTargets.Field)]
public sealed class SerializeFieldAttribute : Attribute;
