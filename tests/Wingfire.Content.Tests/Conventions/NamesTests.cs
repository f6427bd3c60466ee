using System;
using System.Collections.Generic;
using System.Linq;
using System.Reflection;
using System.Text.RegularExpressions;
using Wingfire.Content.Scenes;
using Wingfire.Game;
using Xunit;

namespace Wingfire.Content.Tests.Conventions;

/// <summary>
/// Every name the game and the content declare is English, unless the game's documents give it:
/// types, fields, properties, methods, enum values and parameters. A name is read as Portuguese
/// when, with every documented name inside it taken out (<c>MiniBossFase3e4Speed</c> is a documented
/// component's name and an English word), a word of it is a Portuguese one.
/// </summary>
public partial class NamesTests
{
    private static readonly HashSet<string> s_documented = new(NameLists.Documented, StringComparer.Ordinal);
    private static readonly HashSet<string> s_portuguese = new(NameLists.PortugueseWords, StringComparer.Ordinal);

    // Longest first, so that a documented name is taken out whole before a shorter one inside it.
    private static readonly string[] s_documentedByLength =
        [.. NameLists.Documented.Where(d => d.Length >= 3).Distinct(StringComparer.OrdinalIgnoreCase).OrderByDescending(d => d.Length)];

    [Fact]
    public void Every_declared_name_is_english_or_documented()
    {
        var found = new List<string>();
        foreach (Assembly assembly in new[] { typeof(Tags).Assembly, typeof(GameScenes).Assembly })
        {
            foreach ((string owner, string kind, string name) in DeclaredNames(assembly))
            {
                if (!IsEnglishOrDocumented(name)) found.Add($"{owner}: {kind} '{name}'");
            }
        }
        Assert.True(found.Count == 0, "names that are neither English nor documented:\n" + string.Join("\n", found));
    }

    [Theory]
    // a name, then: whether it passes
    [InlineData("JogadorVida", true)]
    [InlineData("posicao1Stage2", true)]
    [InlineData("MiniBossFase3e4Speed", true)]
    [InlineData("_objectPooler", true)]
    [InlineData("RevivePointName", true)]
    [InlineData("NomeDoPontoDeRetorno", false)]
    [InlineData("VidasSemLoja", false)]
    [InlineData("_rotuloDeVidas", false)]
    [InlineData("JogadorVidaExtra", true)]
    [InlineData("TempoExtra", false)]
    [InlineData("s_tamanhoDoBanner", false)]
    public void A_name_passes_when_english_or_made_of_documented_names_and_english_words(string name, bool passes)
    {
        Assert.Equal(passes, IsEnglishOrDocumented(name));
    }

    private static bool IsEnglishOrDocumented(string name)
    {
        if (s_documented.Contains(name) || s_documented.Contains(name.TrimStart('_'))) return true;
        string rest = name;
        foreach (string documented in s_documentedByLength)
        {
            rest = Regex.Replace(rest, Regex.Escape(documented), "_", RegexOptions.IgnoreCase | RegexOptions.CultureInvariant);
        }
        foreach (Match word in WordPattern().Matches(rest))
        {
            if (s_portuguese.Contains(word.Value.ToLowerInvariant())) return false;
        }
        return true;
    }

    private static IEnumerable<(string Owner, string Kind, string Name)> DeclaredNames(Assembly assembly)
    {
        const BindingFlags declared = BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.Instance | BindingFlags.Static | BindingFlags.DeclaredOnly;
        foreach (Type type in assembly.GetTypes())
        {
            // What the compiler makes (closures, state machines, backing fields) carries names no one wrote.
            if (type.Name.Contains('<', StringComparison.Ordinal)) continue;
            string owner = type.FullName ?? type.Name;
            yield return (owner, "type", type.Name.Split('`')[0]);
            foreach (MemberInfo member in type.GetMembers(declared))
            {
                if (member is Type || member.Name.Contains('<', StringComparison.Ordinal) || member.Name.Contains('.', StringComparison.Ordinal)) continue;
                if (member is MethodInfo { IsSpecialName: true }) continue;
                yield return (owner, member.MemberType.ToString().ToLowerInvariant(), member.Name);
                if (member is not MethodBase method) continue;
                foreach (ParameterInfo parameter in method.GetParameters())
                {
                    if (parameter.Name is { } p) yield return ($"{owner}.{member.Name}", "parameter", p);
                }
            }
        }
    }

    // The words of a camel-case or underscored name: "NomeDoPonto2" gives "Nome", "Do", "Ponto", "2".
    [GeneratedRegex("[A-Z]+(?![a-z])|[A-Z]?[a-z]+|[0-9]+")]
    private static partial Regex WordPattern();
}
