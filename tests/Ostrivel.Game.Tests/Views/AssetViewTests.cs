/*
 * Drives the asset view pipeline through whole frames and checks what becomes of an entity that
 * asks for a view by name. A test adds an asset name to an entity, runs a frame so that the view
 * is built and linked, then flags or destroys the entity and runs another frame to see the view
 * end or return to its pool. The recording views write their callbacks into one static journal,
 * which is how the tests check order. The last tests exercise the self-initialising view, the pool
 * and the resource cache directly, without running a frame.
 */
using System.Numerics;
using Ostrivel.Engine;
using Ostrivel.Engine.Ui;
using Ostrivel.Game.Framework.AssetLoading;
using Ostrivel.Game.Framework.Pool;
using Ostrivel.Game.Services;
using Ostrivel.Game.Tests.Savegames.Systems;
using Ostrivel.Game.Tests.Views.Support;

namespace Ostrivel.Game.Tests.Views;

[Collection(ViewCollection.Name)]
public sealed class AssetViewTests : IDisposable
{
    private readonly ViewFrames _frames;
    /// <summary>
    /// The same static list that the registered templates hand to the views they build, so it
    /// outlives a single test instance.
    /// </summary>
    private readonly List<string> _journal = TestTemplates.Journal;

    public AssetViewTests()
    {
        // Entries of an earlier test would otherwise still be in the static list and break the
        // exact journal comparisons.
        _journal.Clear();
        _frames = new ViewFrames((contexts, engine) => [new AssetFeature(contexts, GameServices.ForTests(engine))]);
        TestTemplates.Register(_frames.Engine.Templates);
        TestTemplates.Register(_frames.Engine.Templates, "Other");
    }

    private GameContext Game => _frames.Contexts.game;

    public void Dispose() => _frames.Dispose();

    [Fact]
    public void An_asset_entity_gets_its_view_under_its_parent_after_one_pass()
    {
        var parent = _frames.Engine.Scene.Add(new RectNode("Screen"));
        var withParent = Game.CreateEntity();
        withParent.AddParent(parent);
        withParent.AddAsset("Card");
        var atRoot = Game.CreateEntity();
        atRoot.AddAsset("Other");

        _frames.RunFrame();

        // The view exists only once a frame has run; adding the asset component by itself builds
        // nothing.
        var view = Assert.IsType<RecordingView>(withParent.tovarnView.Value);
        Assert.Same(parent, view.Node.Parent);
        // The offset comes from the template root, so attaching to the parent must leave the local
        // position alone.
        Assert.Equal(new Vector3(3f, 4f, 0f), view.Node.LocalPosition);
        // The flag is read at the start of Link, so false means that the view component is put on
        // the entity only after linking.
        Assert.False(view.HadViewComponentAtLink);
        Assert.Same(withParent, view.Node.GetComponent<EntityLink>()!.Entity);
        Assert.Null(atRoot.tovarnView.Value.Node.Parent);
        Assert.Contains(atRoot.tovarnView.Value.Node, _frames.Engine.Scene.Roots);
        // A view links before its children are set up, the children follow in the order they were
        // added, and the first entity is finished before the second one starts.
        Assert.Equal(["link Card", "setup First", "setup Second", "link Other", "setup First", "setup Second"], _journal);
    }

    [Fact]
    public void A_view_flagged_destroyed_between_passes_ends_in_the_next_pass_before_its_entity_goes()
    {
        var entity = Game.CreateEntity();
        entity.AddAsset("Card");
        _frames.RunFrame();
        var node = entity.tovarnView.Value.Node;
        _journal.Clear();

        // Setting the flag leaves the node untouched; the teardown belongs to the next frame, as
        // the check right after it shows.
        entity.isDestroyed = true;
        Assert.False(node.IsDestroyed);
        _frames.RunFrame();

        Assert.True(node.IsDestroyed);
        Assert.False(entity.IsEnabled);
        // A count of zero shows that the link and the systems have let go of the entity, not just
        // that it is disabled.
        Assert.Equal(0, entity.RetainCount);
        Assert.Equal(["destroyed Card", "child destroyed First", "child destroyed Second"], _journal);
    }

    public static TheoryData<string> GhostCases => new() { "destroyed without the flag", "flagged after the event features" };

    [Theory]
    [MemberData(nameof(GhostCases))]
    public void An_entity_that_goes_without_its_destroyed_event_still_ends_its_view(string how)
    {
        var entity = Game.CreateEntity();
        entity.AddAsset("Card");
        _frames.RunFrame();
        var node = entity.tovarnView.Value.Node;
        _journal.Clear();

        // The callback stays installed for the second frame as well, so each variant checks
        // IsEnabled before it touches an entity that may already be gone.
        _frames.LateLogic = how == "destroyed without the flag"
            ? () => { if (entity.IsEnabled) { entity.Destroy(); } }
            : () => { if (entity.IsEnabled) { entity.isDestroyed = true; } };
        _frames.RunFrame();

        Assert.False(entity.IsEnabled);
        Assert.True(node.IsDestroyed);
        // The retain count is checked only after one more frame. The journal then also proves that
        // this extra frame does not end the view a second time.
        _frames.RunFrame();
        Assert.Equal(0, entity.RetainCount);
        Assert.Equal(["destroyed Card", "child destroyed First", "child destroyed Second"], _journal);
    }

    [Fact]
    public void A_missing_template_is_logged_and_skipped_while_the_rest_of_the_pass_runs()
    {
        var missing = Game.CreateEntity();
        missing.AddAsset("NoSuchView");
        var present = Game.CreateEntity();
        present.AddAsset("Card");
        // The pointer request and the flagged entity are cleaned up by later steps of the same
        // frame, so their end shows that the missing template did not stop the pass.
        var request = Game.CreateEntity();
        request.AddPointerDown(Vector2.One);
        var destroyed = Game.CreateEntity();
        destroyed.isDestroyed = true;

        _frames.RunFrame();

        Assert.Contains("Can't find NoSuchView", _frames.Log.Errors);
        Assert.False(missing.hasTovarnView);
        Assert.True(present.hasTovarnView);
        Assert.False(request.IsEnabled);
        Assert.False(destroyed.IsEnabled);
    }

    [Fact]
    public void A_pooled_view_goes_back_to_its_pool_and_serves_the_next_entity_of_its_name()
    {
        var first = Game.CreateEntity();
        first.isPooled = true;
        first.AddAsset("Card");
        _frames.RunFrame();
        var view = first.tovarnView.Value;
        // The pool lives on an entity of its own, found by the asset name.
        var poolEntity = Game.GetEntityWithPoolId("Card");
        Assert.NotNull(poolEntity);

        first.isDestroyed = true;
        _frames.RunFrame();
        // A pooled view is switched off and kept instead of destroyed, which leaves one free item
        // in the pool.
        Assert.False(view.Node.IsDestroyed);
        Assert.False(view.Node.ActiveSelf);
        Assert.Equal(1, poolEntity.tovarnViewPool.Value.FreeCount);

        var second = Game.CreateEntity();
        second.isPooled = true;
        second.AddAsset("Card");
        _frames.RunFrame();

        // The same instance comes back, switched on again and with its link pointing to the new
        // entity.
        Assert.Same(view, second.tovarnView.Value);
        Assert.True(view.Node.ActiveSelf);
        Assert.Same(poolEntity, Game.GetEntityWithPoolId("Card"));
        Assert.Same(second, view.Node.GetComponent<EntityLink>()!.Entity);
    }

    [Fact]
    public void The_main_canvas_helper_names_the_template_under_the_safe_area_and_needs_one()
    {
        // Without a safe area parent the helper has nothing to attach to, so it throws until
        // SetSafeAreaParent has been called.
        Assert.Throws<InvalidOperationException>(() => Game.CreateMainCanvasView("Card"));

        var safeArea = _frames.Engine.Scene.Add(new RectNode("SafeAreaParent"));
        Game.SetSafeAreaParent(safeArea);
        var entity = Game.CreateMainCanvasView("Card");

        Assert.Same(safeArea, entity.parent.Value);
        Assert.Equal("Card", entity.asset.Value);
        // The helper only fills in the parent and asset components; the view itself follows in the
        // next frame.
        Assert.False(entity.hasTovarnView);
        _frames.RunFrame();
        Assert.Same(safeArea, entity.tovarnView.Value.Node.Parent);
    }

    [Fact]
    public void A_self_initialising_view_records_itself_before_linking()
    {
        var node = new Node("Placed");
        var view = node.AddComponent<PlacedView>();
        // Entering the scene is enough to create and link the entity, as no frame is run here.
        _frames.Engine.Scene.Add(node);

        var entity = view.LinkedEntity!;
        // The opposite of a view built from an asset: here the entity already holds the view when
        // Link runs.
        Assert.True(view.HadViewComponentAtLink);
        Assert.Same(view, entity.tovarnView.Value);
        Assert.True(_frames.Contexts.game.HasEntity(entity));
    }

    [Fact]
    public void Pull_and_push_tell_the_item_where_it_is()
    {
        var created = 0;
        var pool = new Pool<Item>(() => { created++; return new Item(); });

        var item = pool.Pull();
        // Even a newly created item gets the exit call, because Pull makes it on an empty pool and
        // hands it out in the same way.
        Assert.Equal(["exit"], item.Calls);
        pool.Push(item);
        Assert.Equal(["exit", "enter"], item.Calls);
        Assert.Same(item, pool.Pull());
        Assert.Equal(1, created);
    }

    [Fact]
    public void The_resource_cache_loads_each_name_once_and_remembers_a_missing_one()
    {
        var asked = new List<string>();
        // The cache and its loader are static, so the test starts from an empty cache and puts
        // both back in the finally block.
        ResourceCache.Clear();
        ResourceCache.Loader = (type, name) =>
        {
            asked.Add(type.Name + ":" + name);
            return name == "Known" ? new Node(name) : null;
        };
        try
        {
            Assert.Same(ResourceCache.Load<Node>("Known"), ResourceCache.Load<Node>("Known"));
            var first = Assert.Throws<ArgumentException>(() => ResourceCache.Load<Node>("Missing"));
            Assert.StartsWith("Resource Missing could not be loaded!", first.Message);
            Assert.Throws<ArgumentException>(() => ResourceCache.Load<Node>("Missing"));
            // The type is part of the cache key. Asking for Known as a RectNode calls the loader
            // again, which returns a plain Node, and the cast fails.
            Assert.Throws<InvalidCastException>(() => ResourceCache.Load<RectNode>("Known"));
            // Six loads reach the loader three times: the repeated Known comes from the cache, and
            // so does the repeated failure of Missing.
            Assert.Equal(["Node:Known", "Node:Missing", "RectNode:Known"], asked);
        }
        finally
        {
            ResourceCache.Clear();
            ResourceCache.Loader = static (_, _) => null;
        }
    }

    private sealed class PlacedView : SelfInitView
    {
        public bool HadViewComponentAtLink { get; private set; }

        public override void Link(Contexts contexts, GameEntity e)
        {
            // Must be read before the base call, so that it shows the entity as it was when
            // linking began.
            HadViewComponentAtLink = e.hasTovarnView;
            base.Link(contexts, e);
        }
    }

    private sealed class Item : IPoolable
    {
        public List<string> Calls { get; } = [];

        public void OnPoolEnter() => Calls.Add("enter");

        public void OnPoolExit() => Calls.Add("exit");
    }
}
