using System.Globalization;

namespace Parlour.Engine;

/// <summary>Numbers as text, the same in every culture.</summary>
public static class Invariant
{
    /// <summary>The shortest form: 12 for 12.0, 7.5 for 7.5.</summary>
    public static string ToText<T>(this T number) where T : INumber<T> => number.ToString(null, CultureInfo.InvariantCulture);
}
