using Ostrivel.Engine;
using Ostrivel.Engine.Tweening;
using Ostrivel.Engine.Ui;
using Ostrivel.Engine.World;
using Ostrivel.Game.Framework.Ui;
using Ostrivel.Game.ScreenLook;

namespace Ostrivel.Game.LevelSelector;

/// <summary>One level button: its number and thumbnail, a tick when solved, a lock when out of reach, an outline on the level in play, a pulse on the next one to solve.</summary>
public sealed class LevelEntryView : Behaviour
{
    private const float PulseScale = 1.1f;
    private const float PulseSeconds = 0.4f;

    private int _level;
    private Action<int>? _onLevelSelected;
    private bool _isLocked;
    private Tween? _currentTween;

    public StyledLabel LevelLabel { get; set; } = null!;

    public Node TickMark { get; set; } = null!;

    public Node Lock { get; set; } = null!;

    public Node Outline { get; set; } = null!;

    public RawImage Icon { get; set; } = null!;

    public IconButton Button { get; set; } = null!;

    /// <summary>Content name of the atlas the thumbnails are cut from.</summary>
    public string AtlasName { get; set; } = ThumbnailAtlas.ContentName(GameMode.Puzzle);

    /// <summary>The loaded atlas; none (no engine, no file) leaves the icon blank.</summary>
    public Texture? Atlas { get; private set; }

    public int Level => _level;

    public bool IsLocked => _isLocked;

    public bool IsPulsing => _currentTween is { IsComplete: false };

    public void Setup(int level, LevelEntryState state, Action<int> onLevelSelected, int levelIconOffset)
    {
        _level = level;
        _onLevelSelected = onLevelSelected;
        TickMark.SetActive(state.Complete);
        Outline.SetActive(state.Current);
        Lock.SetActive(state.Locked);
        LevelLabel.Value = (level + 1).ToString(System.Globalization.CultureInfo.InvariantCulture);
        LevelLabel.Node.SetActive(!state.Locked);
        _isLocked = state.Locked;
        _currentTween?.Kill();
        _currentTween = null;
        Node.LocalScale = System.Numerics.Vector3.One;
        if (state.Last)
        {
            _currentTween = Node.TweenScale(PulseScale, PulseSeconds).SetLoops(-1, LoopType.Yoyo).SetTarget(Node);
        }

        Icon.Node.SetActive(!state.Locked);
        if (!state.Locked)
        {
            var (x, y, width, height) = ThumbnailAtlas.UvOf(level + levelIconOffset);
            Atlas ??= Node.Scene?.Context.Graphics.LoadTexture(AtlasName);
            Icon.Texture = Atlas;
            Icon.UvRect = new Rect(x, y, width, height);
        }
    }

    protected override void Awake() => Button.AddClickListener(OnClick);

    protected override void OnDestroy() => _currentTween?.Kill();

    private void OnClick()
    {
        if (!_isLocked)
        {
            _onLevelSelected?.Invoke(_level);
        }
    }
}
