/*
 * Checks how groups and collectors react when components are added, replaced or removed on
 * entities of TestContext. A test asks the context for a group or collector by matcher, changes
 * entities through TestContext.With or the component calls, then reads membership, event reports
 * or the collected count. The group or collector has to exist before the change it should report.
 * xUnit builds a new class instance for each test case, so no case sees another's entities.
 */
using Ostrivel.Ecs;

namespace Ostrivel.Ecs.Tests.Framework;

public sealed class GroupAndCollectorTests
{
    private readonly TestContext _context = new();

    [Fact]
    public void Group_follows_all_any_and_none_of()
    {
        var group = _context.GetGroup(Matcher<TestEntity>.AllOf(TestContext.Position).NoneOf(TestContext.Tag));
        var anyGroup = _context.GetGroup(Matcher<TestEntity>.AnyOf(TestContext.Tag, TestContext.Name));
        var entity = TestContext.With(_context.CreateEntity(), 1);

        Assert.True(group.ContainsEntity(entity));
        Assert.False(anyGroup.ContainsEntity(entity));

        // Tag is excluded by the first matcher and accepted by the second, so this one add moves
        // the entity out of one group and into the other.
        entity.AddComponent(TestContext.Tag, new TagComponent());
        Assert.False(group.ContainsEntity(entity));
        Assert.True(anyGroup.ContainsEntity(entity));

        entity.RemoveComponent(TestContext.Tag);
        Assert.True(group.ContainsEntity(entity));
        // An equal matcher built anew yields the same instance, so groups are shared by what the
        // matcher tests, not by matcher reference.
        Assert.Same(group, _context.GetGroup(Matcher<TestEntity>.AllOf(TestContext.Position).NoneOf(TestContext.Tag)));

        entity.Destroy();
        Assert.Equal(0, group.Count);
    }

    [Fact]
    public void Group_reports_a_replace_as_removed_added_updated()
    {
        var group = _context.GetGroup(Matcher<TestEntity>.AllOf(TestContext.Position));
        var entity = TestContext.With(_context.CreateEntity(), 1);
        var reports = new List<string>();
        group.OnEntityAdded += (_, _, _, c) => reports.Add("added " + ((PositionComponent)c).Value);
        group.OnEntityRemoved += (_, _, _, c) => reports.Add("removed " + ((PositionComponent)c).Value);
        group.OnEntityUpdated += (_, _, _, p, n) => reports.Add($"updated {((PositionComponent)p).Value}->{((PositionComponent)n).Value}");

        // The handlers were attached after the first With, so the initial add is not in the list;
        // only the change from 1 to 2 is.
        TestContext.With(entity, 2);

        Assert.Equal(["removed 1", "added 2", "updated 1->2"], reports);
    }

    [Theory]
    [InlineData(GroupEvent.Added, "add", true)]
    [InlineData(GroupEvent.Added, "replace", true)]
    [InlineData(GroupEvent.Added, "remove", false)]
    [InlineData(GroupEvent.Removed, "add", false)]
    [InlineData(GroupEvent.Removed, "replace", true)]
    [InlineData(GroupEvent.Removed, "remove", true)]
    [InlineData(GroupEvent.AddedOrRemoved, "remove", true)]
    public void Collector_collects_by_event(GroupEvent groupEvent, string change, bool collected)
    {
        var entity = _context.CreateEntity();
        // Gives the entity its Position before the collector exists, so this add cannot be
        // mistaken for the change under test.
        if (change != "add")
        {
            TestContext.With(entity, 1);
        }

        var collector = new Collector<TestEntity>(_context.GetGroup(Matcher<TestEntity>.AllOf(TestContext.Position)), groupEvent);
        switch (change)
        {
            case "add":
                TestContext.With(entity, 1);
                break;
            case "replace":
                TestContext.With(entity, 2);
                // A second replacement still leaves a count of 1, because a collector holds an
                // entity once however often it changes.
                TestContext.With(entity, 3);
                break;
            default:
                entity.RemoveComponent(TestContext.Position);
                break;
        }

        Assert.Equal(collected ? 1 : 0, collector.Count);
        collector.ClearCollectedEntities();
        Assert.Equal(0, collector.Count);
    }

    [Fact]
    public void Collected_entity_is_not_reused_until_cleared()
    {
        var collector = _context.CreateCollector(Matcher<TestEntity>.AllOf(TestContext.Position).Removed());
        var entity = TestContext.With(_context.CreateEntity(), 1);
        // Destroying takes Position away, so the collector picks the entity up and retains it.
        // That hold keeps it out of reuse.
        entity.Destroy();

        Assert.NotSame(entity, _context.CreateEntity());
        Assert.Equal(1, _context.RetainedEntitiesCount);

        collector.ClearCollectedEntities();
        // Clearing releases the last hold, which lets the context hand out the same object again.
        Assert.Same(entity, _context.CreateEntity());
    }

    [Fact]
    public void Single_entity_fails_for_several_members()
    {
        var group = _context.GetGroup(Matcher<TestEntity>.AllOf(TestContext.Tag));
        // An empty group answers null; only a second member turns the call into an exception.
        Assert.Null(group.GetSingleEntity());
        _context.CreateEntity().AddComponent(TestContext.Tag, new TagComponent());
        _context.CreateEntity().AddComponent(TestContext.Tag, new TagComponent());

        Assert.Throws<GroupSingleEntityException>(() => group.GetSingleEntity());
    }

    [Fact]
    public void Combining_a_matcher_of_several_components_fails()
    {
        var pair = Matcher<TestEntity>.AllOf(TestContext.Position, TestContext.Tag);
        // A matcher nested in AllOf must test exactly one component. This one tests Position and
        // Tag, hence the 2 in the message.
        var error = Assert.Throws<MatcherException>(() => Matcher<TestEntity>.AllOf(pair));
        Assert.Contains("tests 2", error.Message);
    }
}
