using System;
using System.Security.Cryptography;
using System.Text;

namespace Wingfire.Server;

/// <summary>Players' names: 3 to 16 letters, digits, spaces, '-' and '_', unique whatever their case.</summary>
public static class PlayerNames
{
    public const int MinLength = 3;
    public const int MaxLength = 16;

    /// <summary>What is wrong with <paramref name="name"/>, or null when it can be a player's name.</summary>
    public static string? Problem(string? name)
    {
        if (name is null) return "a name is needed: {\"name\": \"...\"}";
        if (name.Length < MinLength || name.Length > MaxLength) return $"a name has {MinLength} to {MaxLength} characters; this one has {name.Length}";
        foreach (char ch in name)
        {
            if (!(char.IsLetterOrDigit(ch) || ch is ' ' or '-' or '_')) return "a name holds only letters, digits, spaces, '-' and '_'";
        }
        if (name[0] == ' ' || name[^1] == ' ') return "a name does not start or end with a space";
        return null;
    }

    /// <summary>The form two names that differ only in case share.</summary>
    public static string Key(string name) => name.ToUpperInvariant();
}

/// <summary>Secret tokens: 256 random bits, given to the player once; the database keeps only their hash.</summary>
public static class Tokens
{
    public static string New() => Base64Url(RandomNumberGenerator.GetBytes(32));

    /// <summary>The token's SHA-256: a token has 256 random bits, so a fast hash is as strong as a slow one.</summary>
    public static byte[] Hash(string token) => SHA256.HashData(Encoding.UTF8.GetBytes(token));

    /// <summary>The bearer token of an Authorization header, or null.</summary>
    public static string? FromHeader(string? header)
    {
        const string scheme = "Bearer ";
        if (header is null || !header.StartsWith(scheme, StringComparison.OrdinalIgnoreCase)) return null;
        string token = header[scheme.Length..].Trim();
        return token.Length is > 0 and <= 256 ? token : null;
    }

    private static string Base64Url(byte[] bytes) => Convert.ToBase64String(bytes).TrimEnd('=').Replace('+', '-').Replace('/', '_');
}
