/*
 * Checks that a WorldLocal slot holds a separate value for each World, found through the world
 * that is current in the running flow. The first test runs eight hosts on parallel threads, the
 * second addresses worlds explicitly, and the third reads and writes from a thread that has no
 * current world.
 */
using Engine.Hosting;

namespace Engine.Tests.Scene;

public sealed class WorldLocalTests
{
    /// <summary>
    /// One slot serves the whole class, so values stay apart only by world.
    /// </summary>
    static readonly WorldLocal<string> name = new();

    [Fact]
    public void Worlds_running_side_by_side_each_keep_their_own_value_also_on_the_worker_threads_they_start()
    {
        (string? OnMain, string? OnWorker, string? InFrame) Run(string value)
        {
            // The host comes first because setting a value needs a current world.
            var host = new HeadlessHost();
            name.Set(value);
            string? inFrame = null;
            host.World.Add(new SceneObject("Reader")).AddComponent<Reader>().Read = () => inFrame = name.Value;
            // A pool thread may have run another world's frames before; the slot still follows this flow.
            var onWorker = Task.Run(() => name.Value);
            host.RunUntilComplete(onWorker);
            host.RunFrame();
            return (name.Value, onWorker.Result, inFrame);
        }

        var results = new (string?, string?, string?)[8];
        // Each thread writes only its own array element, and the joins below complete before the
        // results are read.
        var threads = Enumerable.Range(0, results.Length).Select(i => new Thread(() => results[i] = Run($"world {i}"))).ToArray();
        foreach (var thread in threads) thread.Start();
        foreach (var thread in threads) thread.Join();

        for (var i = 0; i < results.Length; i++)
            Assert.Equal(($"world {i}", $"world {i}", $"world {i}"), results[i]);
    }

    [Fact]
    public void Clearing_keeps_a_successor_in_place_and_releasing_empties_every_world_holding_the_value()
    {
        var first = new World();
        var second = new World();
        name.Set(first, "shared");
        name.Set(second, "shared");

        // Clear takes the value the caller expects to find; as "shared" differs from it, the slot
        // stays as it is.
        name.Clear(first, "someone else's");
        Assert.Equal("shared", name.Get(first));

        name.Release("shared");
        Assert.Null(name.Get(first));
        Assert.Null(name.Get(second));
    }

    [Fact]
    public void Without_a_current_world_there_is_no_value_and_setting_one_says_why_it_cannot()
    {
        // Creating the world makes it current here, which lets the next line set a value.
        _ = new World();
        name.Set("this thread's");

        var (value, error) = OnAThreadOutsideEveryWorld(() => (name.Value, Record.Exception(() => name.Set("lost"))));

        Assert.Null(value);
        Assert.Contains("needs a current world", Assert.IsType<InvalidOperationException>(error).Message);
    }

    static T OnAThreadOutsideEveryWorld<T>(Func<T> read)
    {
        T result = default!;
        var thread = new Thread(() => result = read());
        // A new thread normally inherits the starter's execution context and with it the current
        // world. Suppressing the flow around Start prevents that, and the dispose restores it for
        // the caller.
        using (ExecutionContext.SuppressFlow()) thread.Start();
        thread.Join();
        return result;
    }

    sealed class Reader : Behaviour
    {
        public Action? Read;

        protected internal override void Update() => Read?.Invoke();
    }
}
