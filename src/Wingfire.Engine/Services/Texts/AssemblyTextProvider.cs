/*
 * Looks a name up among an assembly's manifest resources, trying the extensions in order until one
 * exists and decodes as UTF-8.
 */
using System;
using System.Collections.Generic;
using System.IO;
using System.Reflection;

namespace Wingfire.Engine;

/// <summary>Text resources embedded in an assembly: the resource "English" is the manifest resource <c>prefix + "English" + extension</c>.</summary>
public sealed class AssemblyTextProvider : ITextResourceProvider
{
    private readonly Assembly _assembly;
    private readonly string _prefix;
    private readonly string[] _extensions;

    public AssemblyTextProvider(Assembly assembly, string prefix, IReadOnlyList<string>? extensions = null)
    {
        _assembly = assembly ?? throw new ArgumentNullException(nameof(assembly));
        // Joined to the name with no separator, so it must bring its own: "Game.Texts." gives
        // "Game.Texts.English.json".
        _prefix = prefix ?? "";
        _extensions = extensions is null ? [".json", ".txt"] : [.. extensions];
    }

    public string? Load(string name)
    {
        if (!TextResources.IsPlainName(name)) return null;
        foreach (string ext in _extensions)
        {
            using Stream? stream = _assembly.GetManifestResourceStream(_prefix + name + ext);
            if (stream is null) continue;
            using var copy = new MemoryStream();
            stream.CopyTo(copy);
            // The buffer can be longer than what was copied; without the cut to Length, its spare
            // zero bytes would end up in the text.
            string? text = TextDecoding.TryDecode(copy.GetBuffer().AsSpan(0, (int)copy.Length));
            if (text is not null) return text;
        }
        // Null sends TextResources on to its next provider.
        return null;
    }
}
