namespace Wingfire.Server.Api;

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
