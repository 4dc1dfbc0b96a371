using System.Globalization;

namespace Vortane.QX;

/// <summary>A grade's name in its colour, as the grade buttons label themselves.</summary>
public static class GradeName
{
    public static string Text(int grade) =>
        "[" + LootLabel.GradeColour(grade) + "]"
        + UIText.Term(string.Format(CultureInfo.InvariantCulture, "Grade_{0}", grade)) + "[-]";
}
