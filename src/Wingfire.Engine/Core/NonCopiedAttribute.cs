using System;

namespace Wingfire.Engine;

/// <summary>Keeps a public field out of copies made by Instantiate (the copy starts with its initial value).</summary>
[AttributeUsage(AttributeTargets.Field)]
public sealed class NonCopiedAttribute : Attribute;
