/*
 * Tests how Storage turns the saves of a frame into writes, and what the serialiser costs. The
 * storage tests queue saves with MainThread.Post, step the game so that the frame ends, and
 * compare two views: Read asks Storage, which also knows what still waits, while ReadDisk goes to
 * the files. KillingDisk cuts the writes short step by step; GatedDisk holds them until it is
 * opened, so that a test can look at the state in between. The other tests count allocations and
 * compiled methods on the calling thread, after a warm-up or preparation that must come first.
 */
using System;
using System.Collections.Concurrent;
using System.Collections.Generic;
using System.IO;
using System.Linq;
using System.Runtime;
using System.Threading;
using Quillmar.Engine;
using Quillmar.Testing;
using Vesk.Data;
using Xunit;

namespace Vesk.Tests;

/// <summary>What a frame saves lands as one group, at the frame's end, on a writer of its own.</summary>
public sealed class FrameSaveTests
{
    /// <summary>
    /// The position in this array is the position in the strings of Read and ReadDisk: "1 2 0"
    /// means First holds 1, Second 2 and Third nothing or 0.
    /// </summary>
    private static readonly string[] Files = [.. new[] { "First", "Second", "Third" }.Select(EncryptionUtilities.GetMD5Hash)];

    [Fact]
    public void A_kill_at_any_step_of_the_writer_leaves_what_one_frame_saved_all_old_or_all_new()
    {
        var outcomes = KillingDisk.AtEveryStep(
            (game, disk) =>
            {
                // Sets up the old state, "1 1 1", which a kill at an early step must leave
                // readable.
                SaveAll(1);
                Storage.Disk = disk;

                // Saved one by one, in no group of their own.
                MainThread.Post(() => SaveAll(2));
                game.Step();
                game.TakeErrors();

                // Storage stays behind exactly when a step has failed; in the last run, which no
                // step cuts short, it must have caught up.
                Assert.Equal(disk.HasKilled, Storage.IsBehind);
                // The running game sees its new values even when the writing failed; only the game
                // started afterwards may read the old ones.
                Assert.Equal("2 2 2", Read());
                return "held";
            },
            _ => Read());

        Assert.All(outcomes.Index(), step => Assert.True(
            step.Item.Read is "1 1 1" or "2 2 2", $"Killed at step {step.Index + 1}: {step.Item}"));
        // Both results must occur over the runs, or the check above could pass with every kill
        // falling on the same side of the switch.
        Assert.Equal(["1 1 1", "2 2 2"], outcomes.Select(step => step.Read).Distinct().Order());
    }

    [Fact]
    public void The_writer_waits_for_the_disk_off_the_main_thread_and_reads_see_what_it_has_not_written() =>
        Headless.Run(game =>
        {
            using var disk = new GatedDisk();
            Storage.Disk = disk;
            Storage.IsWriterLeftAlone = true;

            // The frame ends while its save waits for the disk.
            MainThread.Post(() => Save(0, 1));
            game.Step();
            // Returns once the writer has reached Create and hangs there. The limit turns a writer
            // that never starts into a failure instead of a hang.
            Assert.True(disk.Entered.Wait(TimeSpan.FromSeconds(30)));
            Assert.NotEqual(Environment.CurrentManagedThreadId, disk.Thread);
            // Storage answers 1 from what is waiting, while the files do not exist yet and so read
            // as 0.
            Assert.Equal((1, "0 0 0"), (Storage.Load<TutorialData>(Files[0])?.CurrentHardTutorialIndex, ReadDisk()));

            // Two more frames wait for the first, as one group; a read sees the last of them. (A read of a record
            // that no group holds would wait for the disk.)
            MainThread.Post(() => SaveAll(2));
            game.Step();
            MainThread.Post(() => Save(1, 3));
            game.Step();
            // The second frame makes all three 2 and the third frame changes the middle one to 3,
            // hence "2 3 2", with the disk still untouched.
            Assert.Equal(("2 3 2", "0 0 0"), (Read(), ReadDisk()));

            disk.Open();
            // No frame is stepped after the disk opens, so the writer has to catch up without the
            // game's help.
            Assert.False(Storage.IsBehind);
            Assert.Equal("2 3 2", ReadDisk());

            // The first group was in place before the second wrote anything.
            var steps = disk.Steps.ToArray();
            // Step 0 is the create that was held at the gate, so the replace of the same file must
            // follow before anything of the next group.
            Assert.Equal($"replace {Files[0]}", steps[1]);
            // Cutting seven characters removes "create " and leaves the file name. Both sides are
            // sorted, since the order of the files within a group does not matter here.
            Assert.Equal(Files.Order(), steps.Skip(2).Where(step => step.StartsWith("create", StringComparison.Ordinal))
                .Select(step => step[7..]).Where(name => !name.EndsWith(".group", StringComparison.Ordinal)).Take(3).Order());
        });

    [Fact]
    public void Quitting_waits_for_what_is_in_flight_and_what_waits() => Headless.Run(game =>
    {
        using var disk = new GatedDisk();
        Storage.Disk = disk;
        Storage.IsWriterLeftAlone = true;
        MainThread.Post(() => Save(0, 1));
        game.Step();
        MainThread.Post(() => Save(1, 2));
        game.Step();
        Assert.True(disk.Entered.Wait(TimeSpan.FromSeconds(30)));

        // The disk opens only once the main thread is blocked on the writer.
        var main = Thread.CurrentThread;
        // Opening the disk any earlier could let the writer finish before Quit is called, and the
        // test would then not show that Quit waits. ThreadState is a set of flags, so the blocked
        // state is tested as a bit.
        var opener = new Thread(() =>
        {
            while ((main.ThreadState & ThreadState.WaitSleepJoin) == 0)
                Thread.Yield();
            disk.Open();
        });
        opener.Start();
        GameLoop.Quit();
        // The first save was in flight and the second was waiting; both are on disk when Quit
        // returns. The third file was never saved and reads as 0.
        Assert.Equal("1 2 0", ReadDisk());
        // The opener must be done with the disk before the end of the method disposes it.
        opener.Join();
    });

    [Fact]
    public void Saving_the_same_records_frame_after_frame_allocates_nothing_on_the_main_thread_beyond_serialising() =>
        Headless.Run(game =>
        {
            var records = Files.Select(_ => new TutorialData()).ToArray();
            byte[]? probe = null;
            var (serialising, measuring) = (0L, 0L);
            // One delegate is kept for all frames, so that posting it creates no new one in the
            // measured part.
            Action saveEach = () =>
            {
                // What the serialiser alone costs, on a record alike and into a buffer of the right size.
                var before = GC.GetAllocatedBytesForCurrentThread();
                // The cost of one write is counted twice: times three as the allowance for the
                // three saves, and once as the probe's own cost, to be taken off the total. A cost
                // of 40 bytes would allow 120 a frame and take off 40.
                Vesk.Data.Format.GraphWriter.Write(records[0], ref probe);
                var cost = GC.GetAllocatedBytesForCurrentThread() - before;
                (serialising, measuring) = (serialising + (cost * records.Length), measuring + cost);
                for (var i = 0; i < records.Length; i++)
                    Storage.Save(records[i], Files[i]);
            };
            // These frames let buffers grow to their size; their counts are thrown away before the
            // measured run.
            for (var frame = 0; frame < 3; frame++)
            {
                MainThread.Post(saveEach);
                game.Step();
            }

            (serialising, measuring) = (0, 0);
            var start = GC.GetAllocatedBytesForCurrentThread();
            for (var frame = 0; frame < 20; frame++)
            {
                MainThread.Post(saveEach);
                game.Step();
            }

            // Covers all that the main thread allocates in the 20 frames, posting and stepping
            // included, less the probe writes.
            var saving = GC.GetAllocatedBytesForCurrentThread() - start - measuring;
            Assert.Equal("0 0 0", ReadDisk());
            Assert.True(saving <= serialising, $"{saving} bytes against {serialising} for serialising alone");
        });

    [Fact]
    public void Serialising_a_record_again_costs_no_box_for_each_number_nor_a_copy_of_its_lists()
    {
        var record = new Vesk.Core.ItemsSpawnerSaveData
        {
            SpawnedItemIDs = [.. Enumerable.Range(0, 1000)],
            CollectedItemIDs = [.. Enumerable.Range(0, 500)],
        };
        byte[]? bytes = null;
        Vesk.Data.Format.GraphWriter.Write(record, ref bytes);
        var first = bytes;

        var before = GC.GetAllocatedBytesForCurrentThread();
        Vesk.Data.Format.GraphWriter.Write(record, ref bytes);
        var cost = GC.GetAllocatedBytesForCurrentThread() - before;

        // The second write must reuse the buffer that the first one allocated, not replace it with
        // an equal one.
        Assert.Same(first, bytes);
        Assert.Equal(0, cost);
        // Reading the list back shows that the cheap second write still produced the whole record.
        Assert.Equal(record.SpawnedItemIDs, Vesk.Data.Format.GraphReader.Read<Vesk.Core.ItemsSpawnerSaveData>(bytes)!.SpawnedItemIDs);
    }

    public static TheoryData<Type> LevelRecords =>
    [
        typeof(Vesk.Core.CurrencyObjectsSaveData), typeof(Vesk.Core.InteractiveObjectsSaveData),
        typeof(Vesk.Core.ItemsSpawnerSaveData), typeof(Vesk.Core.LevelTargetsSaveData), typeof(Vesk.Core.MiniGamesSaveData),
        typeof(Vesk.Core.ProgressObserveSaveData), typeof(Vesk.Core.SpawnersSaveData),
    ];

    /// <summary>Dictionaries of numbers and of enumerations, and the number fields of records, cost no box each.</summary>
    [Theory]
    [MemberData(nameof(LevelRecords))]
    public void Serialising_a_level_record_again_allocates_nothing(Type type)
    {
        // The fixed seed gives the same random sequence in each run, so a failure can be repeated.
        var record = SampleRecords.Make(type, new Random(3));
        byte[]? bytes = null;
        Vesk.Data.Format.GraphWriter.Write(record, ref bytes);

        var before = GC.GetAllocatedBytesForCurrentThread();
        Vesk.Data.Format.GraphWriter.Write(record, ref bytes);
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    }

    [Fact]
    public void A_prepared_record_type_is_saved_and_read_the_first_time_without_describing_its_types_or_compiling()
    {
        var record = new Unsaved { Kinds = { [Unsaved.Kind.Second] = new Unsaved.Fact { Found = true } } };
        // LateFact is not the declared type of any field; it only turns up at run time where a
        // Fact is declared, so preparation has to find derived types too.
        record.Facts[7] = new Unsaved.Fact { Found = true, Kinds = { [Unsaved.Kind.Second] = new Unsaved.LateFact() } };
        Storage.Prepare(typeof(Unsaved));
        // The measurements must not start before preparation is over, or its work would be missing
        // when the first write needs it.
        while (Storage.IsPreparing)
            Thread.Yield();

        byte[]? bytes = null;
        var before = GC.GetAllocatedBytesForCurrentThread();
        Vesk.Data.Format.GraphWriter.Write(record, ref bytes);
        var first = GC.GetAllocatedBytesForCurrentThread() - before;
        // Describing the types would take some 100 KB; what is left is the writer's buffer and tables growing.
        Assert.True(first < 16 * 1024, $"{first} bytes for a record of {bytes.Length}");

        // Unrehearsed, the first read compiles some 200 methods on the reading thread; what is left is its generic entry.
        var compiled = JitInfo.GetCompiledMethodCount(currentThread: true);
        var read = Vesk.Data.Format.GraphReader.Read<Unsaved>(bytes);
        // Counts this thread alone, so methods compiled elsewhere at the same time do not disturb
        // the result.
        compiled = JitInfo.GetCompiledMethodCount(currentThread: true) - compiled;
        Assert.True(compiled < 25, $"{compiled} methods compiled");
        // The value must come back as the derived type that was saved, not as the declared Fact.
        Assert.IsType<Unsaved.LateFact>(read.Facts[7].Kinds[Unsaved.Kind.Second]);
    }

    private static void SaveAll(int index)
    {
        for (var file = 0; file < Files.Length; file++)
            Save(file, index);
    }

    private static void Save(int file, int index) =>
        Storage.Save(new TutorialData { CurrentHardTutorialIndex = index }, Files[file]);

    private static string Read() =>
        string.Join(' ', Files.Select(file => Storage.Load<TutorialData>(file)?.CurrentHardTutorialIndex ?? 0));

    /// <summary>
    /// Passes by Storage's memory; a record with no file, nor a previous generation of it, counts
    /// as 0.
    /// </summary>
    private static string ReadDisk() =>
        string.Join(' ', Files.Select(file => KillingDisk.OnDisk<TutorialData>(file)?.CurrentHardTutorialIndex ?? 0));

    /// <summary>Types that nothing else in the process saves, so that only their preparation describes them.</summary>
    [Serializable]
    private sealed class Unsaved
    {
        public enum Kind
        {
            First,
            Second,
        }

        public Dictionary<long, Fact> Facts = [];
        public Dictionary<Kind, Fact> Kinds = [];

        [Serializable]
        public class Fact
        {
            public bool Found;
            public Dictionary<Kind, Fact> Kinds = [];
        }

        [Serializable]
        public sealed class LateFact : Fact
        {
            public double When;
        }
    }

    /// <summary>Holds every write up until it is opened, and notes each step with the file's name.</summary>
    private sealed class GatedDisk : SaveDisk, IDisposable
    {
        /// <summary>
        /// Once set it stays set, so after Open every later create passes straight through.
        /// </summary>
        private readonly ManualResetEventSlim _open = new();

        public ManualResetEventSlim Entered { get; } = new();

        /// <summary>
        /// The writer's thread adds steps while the test's thread may read them, hence a concurrent
        /// queue.
        /// </summary>
        public ConcurrentQueue<string> Steps { get; } = [];

        public int Thread { get; private set; }

        public void Open() => _open.Set();

        /// <summary>
        /// Releases a writer still held at the gate before the event that it waits on is disposed.
        /// </summary>
        public void Dispose()
        {
            _open.Set();
            _open.Dispose();
            Entered.Dispose();
        }

        /// <summary>
        /// The thread is noted before Entered is set, so a test that has waited for Entered can
        /// read it. The step is noted only after the gate, so nothing is listed while the disk is
        /// held.
        /// </summary>
        public override FileStream Create(string path)
        {
            Thread = Environment.CurrentManagedThreadId;
            Entered.Set();
            _open.Wait();
            Steps.Enqueue($"create {Name(path)}");
            return base.Create(path);
        }

        public override void Replace(string draft, string path)
        {
            Steps.Enqueue($"replace {Name(path)}");
            base.Replace(draft, path);
        }

        /// <summary>
        /// Drops the draft's ending, so that creating and replacing one record are listed under the
        /// same name.
        /// </summary>
        private static string Name(string path) => Path.GetFileName(path).Replace(".tmp", "", StringComparison.Ordinal);
    }
}
