/*
 * Checks the timetable by which ZombieCreateAlgorithm releases a group of zombies. Most tests go
 * through spawnTimes, which starts a job, feeds it fixed frames of a sixtieth of a second and
 * notes the time of each frame that releases a zombie. startCreate has to come first, then
 * readyToCreate once a frame until isCreateOver.
 */
using System.Collections.Generic;
using Engine;
using Engine.Testing;
using Game.Tests.Core;
using Quarrion.Core;
using Quarrion.Gunner;
using Xunit;

namespace Game.Tests.Gunner;

public class ZombieCreateAlgorithmTests
{
    private static List<float> spawnTimes(int amounts, float totalTime, int maxFrames = 2000)
    {
        var job = new ZombieCreateAlgorithm(ObjectType.ZOMBIE_L1, []);
        job.startCreate(amounts, totalTime);
        var times = new List<float>();
        const float dt = 1f / 60f;
        // At most one zombie is counted per frame. The limit of 2000 frames, about 33 seconds,
        // ends the loop if a job never reports that it is over.
        for (var frame = 1; frame <= maxFrames && !job.isCreateOver(); frame++)
            if (job.readyToCreate(dt)) times.Add(frame * dt);
        return times;
    }

    [Fact]
    public void Ten_zombies_over_four_seconds_come_a_fifth_early_three_fifths_in_the_middle_and_a_fifth_late()
    {
        // The times fit three equal parts of 1.33 seconds holding 2, 6 and 2 zombies. The outer
        // interval is 0.667 seconds, or 40 frames; the middle one is 0.222 seconds, which takes 14
        // whole frames, or 0.233. That rounding is why the last zombie comes at 4.07 and not at 4.
        float[] expected = [0.67f, 1.33f, 1.57f, 1.80f, 2.03f, 2.27f, 2.50f, 2.73f, 3.40f, 4.07f];
        var times = spawnTimes(10, 4f);
        Assert.Equal(expected.Length, times.Count);
        for (var i = 0; i < expected.Length; i++) Assert.InRange(times[i], expected[i] - 0.03f, expected[i] + 0.03f);
    }

    [Theory]
    [InlineData(0.2f, 1f)]
    [InlineData(0f, 1f)]
    [InlineData(6f, 6f)]
    public void A_group_time_below_one_second_counts_as_one(float asked, float used)
    {
        var job = new ZombieCreateAlgorithm(ObjectType.ZOMBIE_L1, []);
        job.startCreate(3, asked);
        Assert.Equal(used, job.totalTime);
    }

    [Fact]
    public void A_group_of_no_zombies_is_refused_and_never_runs()
    {
        using var host = HeadlessHost.Start();
        using var log = new LogCapture();
        var job = new ZombieCreateAlgorithm(ObjectType.ZOMBIE_L1, []);
        // A count of zero logs an error and leaves the job already over, so even a full second
        // passed to readyToCreate releases nothing.
        job.startCreate(0, 4f);
        Assert.True(log.Has(LogType.Error, "create 0 amounts error"));
        Assert.True(job.isCreateOver());
        Assert.False(job.readyToCreate(1f));
    }

    [Theory]
    [InlineData(200, 1f)]
    [InlineData(90, 1f)]
    [InlineData(10, 4f)]
    public void Every_zombie_of_a_job_spawns_even_when_its_interval_is_shorter_than_a_frame(int amounts, float time)
    {
        // At one zombie a frame, 200 zombies need at least 200 frames, or 3.3 seconds, so a job
        // must run past its total time of 1 second until the count is reached.
        Assert.Equal(amounts, spawnTimes(amounts, time).Count);
    }

    [Fact]
    public void The_first_zombie_comes_after_the_first_interval_not_at_the_start()
    {
        var times = spawnTimes(10, 4f);
        Assert.True(times[0] > 0.5f);
    }
}
