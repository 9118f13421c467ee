using System.Numerics;
using Ostrivel.Engine;
using Ostrivel.Engine.Ui;
using Ostrivel.Game.Framework.AssetLoading;
using Ostrivel.Game.Framework.Ui;

namespace Ostrivel.Game.LevelSelector;

/// <summary>
/// The list variant of the level selector: one row per puzzle level, made when the screen is linked,
/// in a list that scrolls up and down; it slides in and out like the selector (its screen is a
/// <see cref="LevelSelectorView"/>). A level is open when it is solved, in play, or right after a solved
/// one. The debug options open it.
/// </summary>
public sealed class PuzzleSelector : TovarnChildView, IOpenListener, IOpenRemovedListener
{
    public const string TemplateName = "PuzzleSelector";

    /// <summary>How far below the top of the list the level in play is brought into view.</summary>
    private const float ScrollMargin = 400f;

    private readonly List<LevelEntryView> _entries = [];

    public ScrollRectInner List { get; set; } = null!;

    public RectNode Viewport { get; set; } = null!;

    public RectNode Content { get; set; } = null!;

    /// <summary>Makes the row of the given list position under the list's content.</summary>
    public Func<RectNode, int, LevelEntryView> CreateEntry { get; set; } = null!;

    public float RowHeight { get; set; }

    public IReadOnlyList<LevelEntryView> Entries => _entries;

    public override void Setup(Contexts contexts, GameEntity e)
    {
        base.Setup(contexts, e);
        e.AddOpenListener(this);
        e.AddOpenRemovedListener(this);
        var count = contexts.game.hasLevelCount ? contexts.game.levelCount.Value : 0;
        Content.SizeDelta = new Vector2(Content.SizeDelta.X, count * RowHeight);
        for (var level = 0; level < count; level++)
        {
            _entries.Add(CreateEntry(Content, level));
        }
    }

    /// <summary>
    /// Open when solved, in play, or right after a solved level; solved levels carry the tick and the
    /// level in play the outline. Nothing pulses: the list has no single "next" level.
    /// </summary>
    public static LevelEntryState StateOf(int level, int currentLevel, IReadOnlySet<int> completed)
    {
        var complete = completed.Contains(level);
        var open = complete || level == currentLevel || completed.Contains(level - 1);
        return new LevelEntryState(complete, level == currentLevel, Last: false, Locked: !open);
    }

    public void OnOpen(GameEntity entity)
    {
        var game = _contexts.game;
        var completed = (game.hasCompletedPuzzles ? game.completedPuzzles.Value : []).ToHashSet();
        var current = LevelProgress.Puzzles(game).CurrentLevel;
        for (var level = 0; level < _entries.Count; level++)
        {
            _entries[level].Setup(level, StateOf(level, current, completed), OnLevelSelected, 0);
        }

        var room = MathF.Max(0f, Content.Height - Viewport.Height);
        Content.AnchoredPosition = new Vector2(0f, Math.Clamp((current * RowHeight) - ScrollMargin, 0f, room));
        ShowRowsInView();
    }

    public void OnOpenRemoved(GameEntity entity)
    {
    }

    public void OnLevelSelected(int level)
    {
        _contexts.game.ReplaceStartLevel(level, GameMode.Puzzle);
        _parentEntity.isOpen = false;
    }

    protected override void Update() => ShowRowsInView();

    /// <summary>
    /// The list's mask clips the rows at its edges; rows wholly outside it are switched off, so a few
    /// hundred levels cost only the rows in view to draw.
    /// </summary>
    private void ShowRowsInView()
    {
        var top = Content.AnchoredPosition.Y;
        for (var i = 0; i < _entries.Count; i++)
        {
            var rowTop = (i * RowHeight) - top;
            _entries[i].Node.SetActive(rowTop + RowHeight > 0f && rowTop < Viewport.Height);
        }
    }
}
