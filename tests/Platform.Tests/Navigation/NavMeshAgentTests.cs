/*
 * Checks how agents plan and walk paths and how the walkable ground answers queries. A typical
 * test adds ground or obstacles to the static NavMesh, creates an agent with the Agent helper,
 * gives it a destination and steps the engine in frames of 0.05 s. Tests that add no ground still
 * expect the agent to walk and arrive. Frame counts are chosen from speed and distance, so
 * changing the helper's defaults can break the expectations.
 */
using Platform.Engine;
using Platform.Tests.Engine;

namespace Platform.Tests.Navigation;

public sealed class NavMeshAgentTests : EngineTestBase
{
    private static NavMeshAgent Agent(Vector3 position, float speed = 4f, float stoppingDistance = 0f)
    {
        var go = new GameObject("agent");
        go.Transform.Position = position;
        var agent = go.AddComponent<NavMeshAgent>();
        agent.Speed = speed;
        agent.StoppingDistance = stoppingDistance;
        // Brisk enough to keep the start-up short: the default speed of 4 is reached in 4 / 20 =
        // 0.2 s, or four frames.
        agent.Acceleration = 20f;
        return agent;
    }

    /// <summary>A 20 × 20 ground whose top is at y 0.</summary>
    private static void Ground() => NavMesh.AddWalkableBox(new Bounds(new Vector3(0f, -0.5f, 0f), new Vector3(20f, 1f, 20f)));

    private void RunFrames(int frames, float delta = 0.05f)
    {
        for (int i = 0; i < frames; i++) Step(delta);
    }

    [Fact]
    public void A_surface_object_is_walkable_ground_while_it_is_active()
    {
        var floor = new GameObject("Floor");
        floor.Transform.Position = new Vector3(0f, -0.5f, 0f);
        floor.Transform.LocalScale = new Vector3(20f, 1f, 20f);
        // The object has no collider or mesh, so its walkable box has to come from the transform:
        // centre −0.5 and height 1 put the top at y 0.
        floor.AddComponent<NavMeshSurface>();
        Assert.True(NavMesh.SamplePosition(new Vector3(3f, 2f, 3f), out NavMeshHit hit, 5f));
        Assert.Equal(0f, hit.Position.Y, 3);

        // This was the only ground, so hiding the object must leave none.
        floor.SetActive(false);
        Assert.False(NavMesh.HasWalkableGround);
    }

    [Fact]
    public void Engine_reset_forgets_agents_and_the_walkable_ground()
    {
        Ground();
        NavMeshAgent agent = Agent(new Vector3(-5f, 0f, 0f));
        // Gives the agent a live path, so the reset is tested on an agent that is under way.
        Assert.True(agent.SetDestination(new Vector3(5f, 0f, 0f)));

        EngineLoop.Reset();

        Assert.Empty(NavigationSystem.Agents);
        Assert.False(NavMesh.HasWalkableGround);
    }

    [Theory]
    [InlineData(false, 0f)]
    [InlineData(false, 1f)]
    [InlineData(true, 0f)]
    [InlineData(true, 0.5f)]
    public void An_agent_arrives_stops_within_stopping_distance_and_drops_its_path(bool withGround, float stoppingDistance)
    {
        if (withGround) Ground();
        NavMeshAgent agent = Agent(new Vector3(-5f, 0f, 0f), stoppingDistance: stoppingDistance);
        var target = new Vector3(5f, 0f, 3f);

        Assert.True(agent.SetDestination(target));
        Assert.True(agent.HasPath);
        Assert.False(agent.PathPending);
        // With nothing in the way the path is the straight line: √(10² + 3²) ≈ 10.44.
        Approx.Equal(Vector3.Distance(new Vector3(-5f, 0f, 0f), target), agent.RemainingDistance, 0.05f);

        // 100 frames are 5 s, while 10.44 at speed 4 takes under 3 s, so the agent has long
        // stopped.
        RunFrames(100);

        Assert.False(agent.HasPath);
        Assert.Equal(Vector3.Zero, agent.Velocity);
        float gap = Vector3.Distance(agent.Transform.Position, target);
        Assert.True(gap <= stoppingDistance + 0.01f, $"stopped {gap} from the target");
        // Bounds the gap from below: for a stopping distance of 0.5 it must lie between 0.4 and
        // 0.51. For 0 this side holds for every gap, and only the check above counts.
        Assert.True(gap >= stoppingDistance - 0.1f, $"went {stoppingDistance - gap} past the stopping distance");
        // The remaining distance must still be right after the path has been dropped.
        Approx.Equal(gap, agent.RemainingDistance, 0.02f);
        Approx.Equal(0f, agent.Transform.Position.Y, 1e-3f);
    }

    [Fact]
    public void Speed_and_velocity_while_walking()
    {
        NavMeshAgent agent = Agent(Vector3.Zero, speed: 2f);
        agent.SetDestination(new Vector3(0f, 0f, 10f));
        // One second at speed 2 covers less than 2 of the 10 units, so the agent is at full speed
        // and not yet braking when measured.
        RunFrames(20);
        Approx.Equal(2f, agent.Velocity.Magnitude, 0.01f);
        Assert.True(agent.Velocity.Z > 0f);
        // It turned to face the way it walks.
        Approx.Equal(Vector3.Forward, agent.Transform.Forward, 1e-3f);
    }

    [Fact]
    public void The_path_goes_around_an_obstacle()
    {
        Ground();
        // A wall across the straight line, from x −6 to 6 at z 0.
        NavMesh.AddObstacle(new Bounds(new Vector3(0f, 1f, 0f), new Vector3(12f, 2f, 1f)));
        NavMeshAgent agent = Agent(new Vector3(0f, 0f, -5f));
        var target = new Vector3(0f, 0f, 5f);

        Assert.True(agent.SetDestination(target));
        Assert.Equal(NavMeshPathStatus.PathComplete, agent.PathStatus);
        // A straight path has two corners, start and end, so a third means a bend.
        Assert.True(agent.Path.CornerCount >= 3, "the path should turn");
        // The straight line is 10 long, and going round the wall's end at x 6 takes about 16; 12
        // lies clearly between them.
        Assert.True(agent.RemainingDistance > 12f, $"path of {agent.RemainingDistance} cuts through the wall");

        float closestToWall = float.PositiveInfinity;
        for (int i = 0; i < 200 && agent.HasPath; i++)
        {
            Step(0.05f);
            Vector3 p = agent.Transform.Position;
            // Looks only at positions within the wall's depth, |z| < 0.5, and keeps the smallest
            // |x|. At 0.2 per frame the agent can't jump across that strip of depth 1 unseen.
            if (MathF.Abs(p.Z) < 0.5f) closestToWall = MathF.Min(closestToWall, MathF.Abs(p.X));
        }
        Assert.False(agent.HasPath);
        Approx.Equal(target, agent.Transform.Position, 0.01f);
        Assert.True(closestToWall >= 6f, $"walked through the wall at x {closestToWall}");
    }

    [Fact]
    public void An_unreachable_target_gives_a_partial_path_to_the_nearest_point()
    {
        Ground();
        // A wall right across the ground.
        NavMesh.AddObstacle(new Bounds(new Vector3(0f, 1f, 0f), new Vector3(30f, 2f, 1f)));
        // The wall is 30 wide on ground only 20 wide, so there is no way round. The destination is
        // still accepted, but the path ends on the near side.
        NavMeshAgent agent = Agent(new Vector3(0f, 0f, -5f));
        Assert.True(agent.SetDestination(new Vector3(0f, 0f, 5f)));
        Assert.Equal(NavMeshPathStatus.PathPartial, agent.PathStatus);
        RunFrames(100);
        // The wall's near face is at z −0.5, and the agent must not get past it.
        Assert.True(agent.Transform.Position.Z < -0.5f);
    }

    [Fact]
    public void Is_stopped_holds_the_agent_and_keeps_its_path()
    {
        NavMeshAgent agent = Agent(Vector3.Zero);
        agent.SetDestination(new Vector3(10f, 0f, 0f));
        // After 0.25 s the agent is moving and far from its goal, so the stop interrupts a real
        // walk.
        RunFrames(5);
        agent.IsStopped = true;
        Vector3 held = agent.Transform.Position;
        RunFrames(10);
        Approx.Equal(held, agent.Transform.Position);
        Assert.Equal(Vector3.Zero, agent.Velocity);
        Assert.True(agent.HasPath);
        agent.IsStopped = false;
        // The kept path is resumed without a new destination; at most 10 units at speed 4 fit
        // easily into 5 s.
        RunFrames(100);
        Assert.False(agent.HasPath);
        Approx.Equal(new Vector3(10f, 0f, 0f), agent.Transform.Position, 0.01f);
    }

    [Fact]
    public void Agents_freeze_at_time_scale_zero()
    {
        NavMeshAgent agent = Agent(Vector3.Zero);
        agent.SetDestination(new Vector3(10f, 0f, 0f));
        Time.TimeScale = 0f;
        RunFrames(20);
        Approx.Equal(Vector3.Zero, agent.Transform.Position);
        Assert.True(agent.HasPath);
    }

    [Fact]
    public void Update_position_off_simulates_without_moving_the_transform()
    {
        NavMeshAgent agent = Agent(Vector3.Zero);
        agent.UpdatePosition = false;
        agent.SetDestination(new Vector3(10f, 0f, 0f));
        RunFrames(10);
        Approx.Equal(Vector3.Zero, agent.Transform.Position);
        // In 0.5 s the agent gains about 0.4 while speeding up and 1.2 at full speed, so the
        // simulated position passes 1 while the transform stays put.
        Assert.True(agent.NextPosition.X > 1f);
    }

    [Fact]
    public void Disabled_agents_refuse_destinations_and_warp_resets_the_path()
    {
        Ground();
        NavMeshAgent agent = Agent(Vector3.Zero);
        agent.Enabled = false;
        Assert.False(agent.SetDestination(new Vector3(5f, 0f, 0f)));
        agent.Enabled = true;
        Assert.True(agent.SetDestination(new Vector3(5f, 0f, 0f)));
        // The height of 4 is dropped: the warp lands on the ground at y 0 and clears the path.
        Assert.True(agent.Warp(new Vector3(3f, 4f, 3f)));
        Assert.False(agent.HasPath);
        Approx.Equal(new Vector3(3f, 0f, 3f), agent.Transform.Position, 1e-3f);
        Approx.Equal(0f, agent.RemainingDistance);
    }

    /// <summary>
    /// Row one lies exactly at the limit of 1 and still counts. Row two is 3 above the ground with
    /// a limit of 1. Row three is beside the ground, whose edge at x 10 is 2 away.
    /// </summary>
    [Theory]
    [InlineData(2f, 1f, 2f, 1f, true, 1f)]
    [InlineData(2f, 3f, 2f, 1f, false, 0f)]
    [InlineData(12f, 0f, 0f, 3f, true, 2f)]
    public void Sample_position_finds_the_nearest_ground(float x, float y, float z, float maxDistance, bool found, float distance)
    {
        Ground();
        Assert.Equal(found, NavMesh.SamplePosition(new Vector3(x, y, z), out NavMeshHit hit, maxDistance));
        if (found) Approx.Equal(distance, hit.Distance, 0.01f);
    }
}
