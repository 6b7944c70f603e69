/*
 * Runs one headless world inside the update of another and checks which world static lookups
 * reach. Each world gets a Manager with its own name, and Manager.Instance answers for the world
 * that is current at the moment of the call. The probe components write that name into the shared
 * list, so the list shows both the order of events and the world each one saw. Stepper is the
 * bridge: it sits in the outer world and runs a given action, usually a step of the inner world,
 * between two notes of its own.
 */
using System.Collections;
using Lockwork.Engine.Hosting;

namespace Lockwork.Engine.Tests.Scene;

/// <summary>A world stepped inside another world's frame, as a replay window runs its own room.</summary>
public sealed class NestedWorldTests : IDisposable
{
    private readonly HeadlessHost inner = new();
    private readonly HeadlessHost outer = new();
    private readonly List<string> seen = [];

    public NestedWorldTests()
    {
        inner.World.Add(new Node("Manager", new Manager { Name = "inner" }));
        // The outer manager is added last, so a lookup that merely kept the newest instance would
        // answer "outer" even inside the inner world.
        outer.World.Add(new Node("Manager", new Manager { Name = "outer" }));
    }

    public void Dispose()
    {
        inner.Dispose();
        outer.Dispose();
    }

    private sealed class Manager : Singleton<Manager>
    {
        public string Name = "";
    }

    /// <summary>Notes which manager its update, routine and delayed call reach; throws on demand.</summary>
    private sealed class Probe(List<string> seen, bool throws) : Component
    {
        protected override void Start()
        {
            // The routine and the delayed call run later than Start, outside any call made by the
            // component itself, so they show whether the world is current for those phases of the
            // frame too.
            StartRoutine(Routine());
            Invoke(() => seen.Add($"call:{Manager.Instance?.Name}"), 0f);
        }

        protected override void Update()
        {
            seen.Add($"update:{Manager.Instance?.Name}");
            if (throws)
            {
                throw new InvalidOperationException("inner fault");
            }
        }

        private IEnumerator Routine()
        {
            // The wait puts the note into a later resumption of the routine; without it the note
            // could be written while Start is still running.
            yield return null;
            seen.Add($"routine:{Manager.Instance?.Name}");
        }
    }

    /// <summary>Notes which manager its enable and disable hooks reach.</summary>
    private sealed class HookProbe(List<string> seen) : Component
    {
        protected override void Awake() => seen.Add($"awake:{Manager.Instance?.Name}");

        protected override void OnEnable() => seen.Add($"enable:{Manager.Instance?.Name}");

        protected override void OnDisable() => seen.Add($"disable:{Manager.Instance?.Name}");
    }

    /// <summary>Steps another world in its own update and notes the manager it reaches before and after.</summary>
    private sealed class Stepper(List<string> seen, Action step) : Component
    {
        protected override void Update()
        {
            seen.Add($"outer before:{Manager.Instance?.Name}");
            try
            {
                step();
            }
            catch (InvalidOperationException)
            {
                // Catching the fault here lets the outer update go on to its second note, which is
                // where a world left current by the failed step would show. Exceptions of other
                // types pass through.
                seen.Add("inner threw");
            }

            // Checks the singleton lookup and World.Current separately, as the restored state has
            // to be right for both.
            seen.Add($"outer after:{Manager.Instance?.Name} current:{(World.Current == World ? "outer" : "other")}");
        }
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_inner_world_is_current_for_its_step_and_the_outer_one_again_after_even_when_it_throws(bool throws)
    {
        inner.World.Add(new Node("Probe", new Probe(seen, throws)));
        outer.World.Add(new Node("Stepper", new Stepper(seen, () => inner.Step(2))));

        // Two outer frames with two inner ones in each leave the routine enough frames to get past
        // its wait.
        outer.Step(2);

        Assert.Equal(["outer before:outer", "outer after:outer current:outer"], seen.Where(s => s.StartsWith("outer", StringComparison.Ordinal)).Distinct());
        Assert.Equal(
            throws ? ["call:inner", "inner threw", "routine:inner", "update:inner"] : ["call:inner", "routine:inner", "update:inner"],
            seen.Where(s => !s.StartsWith("outer", StringComparison.Ordinal)).Distinct().Order());
        Assert.Same(outer.World, World.Current);
        Assert.Equal("outer", Manager.Instance!.Name);
    }

    [Fact]
    public void Hooks_set_off_from_the_outer_frame_see_their_own_world()
    {
        outer.World.Add(new Node("Stepper", new Stepper(seen, () =>
        {
            // The inner world is not stepped here: adding the node and switching it off must run
            // the hooks at once, with the inner world made current just for them.
            var node = inner.World.Add(new Node("Late", new HookProbe(seen)));
            node.SetActive(false);
        })));

        outer.Step();

        // The whole list is compared in order, so hooks put off until after the outer update would
        // fail as well.
        Assert.Equal(["outer before:outer", "awake:inner", "enable:inner", "disable:inner", "outer after:outer current:outer"], seen);
    }

    [Fact]
    public void Disposing_the_inner_world_inside_the_outer_step_clears_its_singletons_and_keeps_the_outer_ones()
    {
        // Taken before the step, so that the instance found afterwards can be shown to be the same
        // object and not a replacement.
        var outerManager = Manager.In(outer.World)!;
        outer.World.Add(new Node("Stepper", new Stepper(seen, () =>
        {
            inner.Step();
            // The class disposes this host again at the end of the test, so disposal has to
            // tolerate a second call.
            inner.Dispose();
        })));

        outer.Step();

        Assert.Equal(["outer before:outer", "outer after:outer current:outer"], seen);
        Assert.Equal(0, inner.World.Singletons.Count);
        Assert.Same(outerManager, Manager.Instance);
        Assert.False(outerManager.IsDestroyed);
    }

    [Fact]
    public void Each_world_keeps_its_own_instance_whichever_was_made_last()
    {
        inner.Step();
        // Stepped from outside any frame, a world stays current after its step, so the lookup
        // follows whichever one was stepped last.
        Assert.Equal("inner", Manager.Instance!.Name);
        outer.Step();
        Assert.Equal("outer", Manager.Instance!.Name);
        Assert.Equal("inner", Manager.In(inner.World)!.Name);
        // Entering makes the inner world current until the scope is disposed, which brings back
        // the outer one. Manager.In needs no such scope because it is given its world.
        using (inner.World.Enter())
        {
            Assert.Equal("inner", Manager.Instance!.Name);
        }

        Assert.Equal("outer", Manager.Instance!.Name);
    }
}
