using System.Numerics;
using Ostrivel.Engine;
using Ostrivel.Engine.Ui;

namespace Ostrivel.Game.LevelSelector;

/// <summary>One page of level buttons in a vertical list, placed one page width after the previous page.</summary>
public sealed class PageView : Behaviour
{
    /// <summary>How far below the top of the list the level in play is brought into view.</summary>
    private const float ScrollMargin = 400f;

    public const float ReferenceWidth = 1080f;

    public RectNode Transform => (RectNode)Node;

    /// <summary>The inner list's moving content.</summary>
    public RectNode ListContent { get; set; } = null!;

    /// <summary>The inner list's visible area.</summary>
    public RectNode ListViewport { get; set; } = null!;

    public LevelEntryView[] Entries { get; set; } = [];

    public int PageIndex { get; private set; } = -1;

    public void Setup(int index)
    {
        PageIndex = index;
        Transform.AnchoredPosition = new Vector2((index + 0.5f) * ReferenceWidth, 0f);
    }

    /// <summary>Shows the levels from <paramref name="startLevel"/> up to <paramref name="endLevel"/>; entries beyond it are hidden.</summary>
    public void SetStart(int startLevel, int endLevel, LevelProgress progress, Action<int> onLevelStart, int levelIconOffset)
    {
        ListContent.AnchoredPosition = Vector2.Zero;
        for (var i = 0; i < Entries.Length; i++)
        {
            var level = startLevel + i;
            Entries[i].Setup(level, LevelEntryState.Of(level, progress.CurrentLevel, progress.LatestUnlocked), onLevelStart, levelIconOffset);
            Entries[i].Node.SetActive(level < endLevel);
        }
    }

    /// <summary>Scrolls the list so the button of <paramref name="level"/> (any level; its slot on the page) is in view.</summary>
    public void ScrollToPuzzleLevel(int level) => ScrollToSlot(level % Entries.Length);

    /// <summary>
    /// Scrolls the list to the button of event level <paramref name="level"/>. The event screen asks for
    /// the level after the highest solved one, which is past the last button once every level is solved:
    /// that shows the last button.
    /// </summary>
    public void ScrollToEventLevel(int level) => ScrollToSlot(Math.Clamp(level, 0, Entries.Length - 1));

    private void ScrollToSlot(int slot)
    {
        var entry = (RectNode)Entries[slot].Node;
        var parent = (RectNode)entry.Parent!;
        var h = MathF.Abs(parent.AnchoredPosition.Y) + MathF.Abs(entry.AnchoredPosition.Y);
        // A list cannot be pulled past its ends, so neither can this jump.
        var room = MathF.Max(0f, ListContent.Height - ListViewport.Height);
        ListContent.AnchoredPosition = new Vector2(0f, Math.Clamp(h - ScrollMargin, 0f, room));
    }
}
