using System;
using System.IO;
using System.Reflection;
using System.Reflection.Metadata;
using System.Reflection.Metadata.Ecma335;
using System.Reflection.PortableExecutable;
using System.Security.Cryptography;
using Wingfire.Content.Scenes;
using Wingfire.Engine;
using Wingfire.Game.Player;

namespace Wingfire.Playback;

/// <summary>
/// Names this build of the game: a digest of the code that decides how a run goes, the engine, the
/// game's components, the content and this library. It is read from each assembly's metadata (its
/// names, signatures, literals and constant data; the data tables are named by their own hash) and
/// the IL of every method, leaving out the module id and everything the compiler adds by build
/// flavour: the same source gives the same name whether it is built for `dotnet run`, published
/// ahead of time for one platform or built elsewhere, and any change to the code another. A replay
/// keeps it; the leaderboard server verifies only runs of its own build.
/// </summary>
public static class GameBuild
{
    private static readonly Lazy<string> s_current = new(Compute);

    // The tables whose rows start with an address in the file.
    private static readonly TableIndex[] s_addressed = [TableIndex.MethodDef, TableIndex.FieldRva];

    public static string Current => s_current.Value;

    private static string Compute()
    {
        Type[] anchors = [typeof(Runtime), typeof(JogadorPontos), typeof(GameScenes), typeof(GameBuild)];
        using var hash = IncrementalHash.CreateHash(HashAlgorithmName.SHA256);
        foreach (Type anchor in anchors) Add(hash, anchor.Assembly);
        return Convert.ToHexStringLower(hash.GetHashAndReset().AsSpan(0, 8));
    }

    private static unsafe void Add(IncrementalHash hash, Assembly assembly)
    {
        string path = assembly.Location;
        if (path.Length == 0 || !File.Exists(path))
        {
            // No file to read (a bundled program): the module id is all there is.
            hash.AppendData(assembly.ManifestModule.ModuleVersionId.ToByteArray());
            return;
        }
        using var pe = new PEReader(File.OpenRead(path));
        MetadataReader md = pe.GetMetadataReader();
        var metadata = new ReadOnlySpan<byte>(md.MetadataPointer, md.MetadataLength).ToArray();
        // The module id lives in the GUID heap and changes with every build flavour: left out. So
        // are the addresses of the method bodies and the data (the first column of their tables),
        // which compiling ahead of time moves; what they point to is hashed below, or named by its hash.
        Array.Clear(metadata, md.GetHeapMetadataOffset(HeapIndex.Guid), md.GetHeapSize(HeapIndex.Guid));
        foreach (TableIndex table in s_addressed)
        {
            int at = md.GetTableMetadataOffset(table), size = md.GetTableRowSize(table), rows = md.GetTableRowCount(table);
            for (int row = 0; row < rows; row++) Array.Clear(metadata, at + row * size, 4);
        }
        hash.AppendData(metadata);
        foreach (MethodDefinitionHandle handle in md.MethodDefinitions)
        {
            int rva = md.GetMethodDefinition(handle).RelativeVirtualAddress;
            if (rva != 0) hash.AppendData(pe.GetMethodBody(rva).GetILBytes() ?? []);
        }
    }
}
