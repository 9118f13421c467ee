using Ostrivel.Game.Level;

namespace Ostrivel.Game.LevelSelector;

/// <summary>The levels a mode's thumbnail atlas shows, in cell order: for events every pack in turn.</summary>
public static class ThumbnailLevels
{
    public static IReadOnlyList<LevelData> Of(LevelStore levels, GameMode mode)
    {
        var count = levels.GetLevelCount(mode);
        var packs = mode == GameMode.Event ? levels.EventLevelPacksCount : 1;
        var result = new List<LevelData>(count * packs);
        for (var pack = 0; pack < packs; pack++)
        {
            for (var level = 0; level < count; level++)
            {
                result.Add(levels.LoadLevel(level, mode, pack));
            }
        }

        return result;
    }
}
