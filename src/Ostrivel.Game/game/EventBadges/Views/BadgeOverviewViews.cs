using System.Numerics;
using Ostrivel.Engine;
using Ostrivel.Engine.Ui;
using Ostrivel.Game.Framework.AssetLoading;
using Ostrivel.Game.Framework.Ui;
using Ostrivel.Game.ScreenLook;

namespace Ostrivel.Game.EventBadges;

/// <summary>One slot of the badge overview: an event's icon and name, and the best tier won in it.</summary>
public sealed class BadgeElement : Behaviour
{
    public Image EventIcon { get; set; } = null!;

    /// <summary>The disc the event icon sits on, so a tinted icon stands out from a medal of the same colour; shown with the icon.</summary>
    public Node? IconBackground { get; set; }

    public Image Badge { get; set; } = null!;

    public StyledLabel EventName { get; set; } = null!;

    public StyledLabel BadgeName { get; set; } = null!;

    public Color EmptyColor { get; set; } = Color.FromBytes(60, 64, 76);

    public Color EmptyActiveColor { get; set; } = Color.FromBytes(110, 116, 132);

    public void Setup(string eventIcon, Color color, string tierIcon, string badgeText)
    {
        EventIcon.Node.SetActive(true);
        IconBackground?.SetActive(true);
        UiIcons.Show(EventIcon, eventIcon);
        EventIcon.Color = color;
        UiIcons.Show(Badge, tierIcon);
        Badge.Color = Color.White;
        BadgeName.Value = badgeText;
        Node.SetActive(true);
    }

    public void SetEmpty(bool isActive)
    {
        Badge.Texture = null;
        Badge.Color = isActive ? EmptyActiveColor : EmptyColor;
        EventIcon.Node.SetActive(false);
        IconBackground?.SetActive(false);
        BadgeName.Value = string.Empty;
        Node.SetActive(true);
    }

    public void Hide() => Node.SetActive(false);
}

/// <summary>The badge overview: one slot per event icon, the oldest recorded event's icon first.</summary>
public sealed class BadgeOverview : TovarnView, IOpenListener
{
    public BadgeElement[] Badges { get; set; } = [];

    /// <summary>Where the slot shown in each place stands, in order.</summary>
    public Vector2[] Places { get; set; } = [];

    /// <summary>The card, sized on every opening to the rows of slots it shows so a short record does not sit in an empty card.</summary>
    public RectNode? Card { get; set; }

    /// <summary>The card's height for a number of rows of slots.</summary>
    public Func<int, float> CardHeight { get; set; } = _ => 0f;

    /// <summary>Slots side by side in a row.</summary>
    public int Columns { get; set; } = 1;

    public override void Link(Contexts contexts, GameEntity e)
    {
        base.Link(contexts, e);
        e.AddOpenListener(this);
        if (e.isOpen)
        {
            OnOpen(e);
        }
    }

    public void OnOpen(GameEntity entity)
    {
        var game = _contexts.game;
        var recorded = game.hasGameSavegame ? game.gameSavegame.Value.EventCompletionSavegame.EventCompletion.Select(c => c.EventId).ToList() : [];
        var unlocked = game.hasUnlockedBadges ? game.unlockedBadges.Value : [];
        int? running = game.activeEventEntity is { hasEventID: true } active ? ((active.eventID.Value % Badges.Length) + Badges.Length) % Badges.Length : null;
        var plan = BadgeSlotPlan.Plan(Badges.Length, recorded, unlocked, running);
        // Hidden slots take no place: the shown ones close up in plan order.
        var shown = 0;
        RectNode? last = null;
        foreach (var slot in plan)
        {
            var element = Badges[slot.IconId];
            if (slot.Kind != BadgeSlotKind.Hidden)
            {
                last = (RectNode)element.Node;
                last.AnchoredPosition = Places[shown++];
            }

            element.EventName.Value = game.GetEventName(slot.IconId);
            switch (slot.Kind)
            {
                case BadgeSlotKind.Badge:
                    element.Setup(game.GetEventIcon(slot.IconId).Name, game.GetBadgeTierColor(slot.Tier), game.GetBadgeTierIcon(slot.Tier).Name, game.GetBadgeText(slot.Tier));
                    break;
                case BadgeSlotKind.Hidden:
                    element.Hide();
                    break;
                default:
                    element.SetEmpty(slot.Kind == BadgeSlotKind.EmptyActive);
                    break;
            }
        }

        // A lone slot in the last row stands in the middle rather than on one side.
        if (last is not null && shown % Columns == 1)
        {
            last.AnchoredPosition = last.AnchoredPosition with { X = 0f };
        }

        if (Card is not null)
        {
            Card.SizeDelta = Card.SizeDelta with { Y = CardHeight((shown + Columns - 1) / Columns) };
        }
    }
}

/// <summary>The button that opens the badge overview, creating it on first use.</summary>
public sealed class OpenBadgeView : TovarnChildView
{
    public IconButton Button { get; set; } = null!;

    public override void Setup(Contexts contexts, GameEntity e)
    {
        base.Setup(contexts, e);
        Button.AddClickListener(Open);
    }

    private void Open()
    {
        var game = _contexts.game;
        var overview = game.eventBadgeOverviewEntity;
        if (overview is null)
        {
            overview = game.CreateMainCanvasView(BadgeTemplates.OverviewView);
            overview.isEventBadgeOverview = true;
        }

        overview.isOpen = false;
        overview.isOpen = true;
        game.isOpenEventBadgeOverview = true;
    }
}
