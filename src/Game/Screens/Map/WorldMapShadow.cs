/*
 * Decides whether a map's dark cover is shown and with which picture. For the Normal type, Refresh
 * counts the open chapters with OpenRun and loads the texture for that count; the Dungeon and
 * Tunnel types just switch the cover off once their challenge chapter is open.
 */
using System.Globalization;
using Engine.Widgets;

namespace Vortane.QX;

/// <summary>The dark cover over the parts of a map not yet reached.</summary>
public sealed class WorldMapShadow : UIParts
{
    public const string TextureFormat = "WorldMapShadow/map_black_{0}";
    public const int NormalChapters = 8;

    public enum ShadowType
    {
        Normal = 0,
        Dungeon = 1,
        Tunnel = 2,
    }

    public WorldMapScreen? parent;
    public ShadowType shadowType;
    public UITexture? shadow;

    public int selectDifficult => parent?.selectDifficult ?? 0;

    public override void Refresh()
    {
        if (shadow is null || VNRecord.battleRecord is not { } battle)
            return;
        switch (shadowType)
        {
            case ShadowType.Tunnel:
                shadow.Enabled = !battle.CheckPrevStageClear(BattleRecord.TOWER_CHAPTER, 0);
                break;
            case ShadowType.Dungeon:
                shadow.Enabled = !battle.CheckPrevStageClear(BattleRecord.DUNGEON_CHAPTER, 0);
                break;
            default:
                var open = OpenRun(battle);
                // With five chapters open in a row the texture is WorldMapShadow/map_black_5. At
                // eight the cover goes off, so only the numbers 0 to 7 are ever asked for.
                shadow.Enabled = open < NormalChapters;
                if (shadow.Enabled)
                    MapTextures.Show(shadow, string.Format(CultureInfo.InvariantCulture, TextureFormat, open));
                break;
        }
    }

    /// <summary>How many of the chapters 1, 2, 3 … are open in a row at the shown difficulty.</summary>
    public int OpenRun(BattleRecord battle)
    {
        var open = 0;
        // The first closed chapter ends the count: with 1, 2 and 4 open the result is 2. The limit
        // is tested first, so chapter 9 is never looked up.
        while (open < NormalChapters && battle.CheckPrevStageClear(open + 1, selectDifficult))
            open++;
        return open;
    }
}
