namespace Orvane.Desktop.Tests;

public class PaintersTests
{
    [Fact]
    public void Every_job_of_every_frame_is_done_once_and_the_frame_is_waited_for_until_the_last()
    {
        using var painters = new Painters(3);
        var done = new int[24];
        for (var frame = 1; frame <= 300; frame++)
        {
            painters.Start(done.Length, job => Interlocked.Increment(ref done[job]));
            // Half the frames are waited for job by job, as the bands of a large window are shown, half with a share taken here.
            if (frame % 2 == 0)
                for (var seen = 0; seen < done.Length;)
                {
                    var now = painters.AwaitMore(seen);
                    Assert.True(now > seen);
                    seen = now;
                }
            else
                Assert.Null(painters.Finish());
            Assert.All(done, count => Assert.Equal(frame, count));
        }
    }

    [Fact]
    public void A_job_that_throws_on_a_painter_ends_neither_the_process_nor_the_frame_and_is_told()
    {
        using var painters = new Painters(2);
        var done = new int[8];
        painters.Start(done.Length, job =>
        {
            if (job == 5)
                throw new InvalidOperationException("band 5");
            Interlocked.Increment(ref done[job]);
        });
        // Only awaited, as a large window's bands are: all of the jobs run on the painters.
        for (var seen = 0; seen < done.Length; seen = painters.AwaitMore(seen)) { }

        Assert.Equal("band 5", Assert.IsType<InvalidOperationException>(painters.Failure).Message);
        Assert.Equal(7, done.Sum());
        painters.Start(done.Length, job => Interlocked.Increment(ref done[job]));
        Assert.Null(painters.Finish());
        Assert.Equal(15, done.Sum());
    }
}
