/*
 * Reports a course table's faults both as message text and as a Problems list; constructors given
 * only a message store it as the single problem, under table "?".
 */
using System;
using System.Collections.Generic;

namespace Wingfire.Content.Levels.Course;

/// <summary>A course table that cannot be built; the message names every row at fault and why.</summary>
public sealed class CourseTableException : Exception
{
    /// <summary>
    /// The header ends with the first problem's indent and the separator indents the rest. The list
    /// is kept uncopied, so later changes to it show in Problems but not in the message.
    /// </summary>
    public CourseTableException(string table, IReadOnlyList<string> problems)
        : base($"course '{table}' cannot be built:{Environment.NewLine}  " + string.Join(Environment.NewLine + "  ", problems))
    {
        Table = table;
        Problems = problems;
    }

    public CourseTableException() : this("?", Array.Empty<string>()) { }

    public CourseTableException(string message) : base(message)
    {
        Table = "?";
        Problems = new[] { message };
    }

    public CourseTableException(string message, Exception inner) : base(message, inner)
    {
        Table = "?";
        Problems = new[] { message };
    }

    public string Table { get; } = "?";

    public IReadOnlyList<string> Problems { get; } = Array.Empty<string>();
}
