using Vortane.QX;

namespace Vortane;

public static partial class VNRecord
{
    /// <summary>The skill balls and their factory.</summary>
    public static SkillRecord? skillRecord { get; set; }

    /// <summary>Purchase counts and the random shop.</summary>
    public static ShopRecord? shopRecord { get; set; }

    /// <summary>The player's laboratory research levels.</summary>
    public static LaboratoryRecord? laboratoryRecord { get; set; }
}
