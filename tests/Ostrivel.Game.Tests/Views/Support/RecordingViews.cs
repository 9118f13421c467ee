using Ostrivel.Engine;
using Ostrivel.Engine.Ui;
using Ostrivel.Game.Framework.AssetLoading;

namespace Ostrivel.Game.Tests.Views.Support;

/// <summary>A view that writes what happens to it into a shared journal.</summary>
public sealed class RecordingView : TovarnView
{
    public List<string> Journal { get; set; } = [];

    public bool HadViewComponentAtLink { get; private set; }

    public override void Link(Contexts contexts, GameEntity e)
    {
        HadViewComponentAtLink = e.hasTovarnView;
        Journal.Add("link " + Node.Name);
        base.Link(contexts, e);
    }

    public override void OnDestroyed(GameEntity e)
    {
        Journal.Add("destroyed " + Node.Name);
        base.OnDestroyed(e);
    }
}

/// <summary>A child view that writes what happens to it into its parent view's journal.</summary>
public sealed class RecordingChildView : TovarnChildView
{
    public List<string> Journal { get; set; } = [];

    public override void Setup(Contexts contexts, GameEntity e)
    {
        base.Setup(contexts, e);
        Journal.Add("setup " + Node.Name);
    }

    public override void OnDestroyed(GameEntity entity) => Journal.Add("child destroyed " + Node.Name);
}

/// <summary>Templates of the view tests: a card with two child views, at a local offset.</summary>
public static class TestTemplates
{
    public static List<string> Journal { get; } = [];

    public static void Register(TemplateRegistry templates, string name = "Card")
    {
        templates.Register(name, () =>
        {
            var root = new RectNode(name) { LocalPosition = new System.Numerics.Vector3(3f, 4f, 0f) };
            var view = root.AddComponent(new RecordingView { Journal = Journal });
            var first = new RectNode("First");
            first.AddComponent(new RecordingChildView { Journal = Journal });
            var second = new RectNode("Second");
            second.AddComponent(new RecordingChildView { Journal = Journal });
            root.AddChild(first);
            root.AddChild(second);
            view.CollectChildViews();
            return root;
        });
    }
}
