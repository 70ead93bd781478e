/*
 * Tests GraphWriter and GraphReader against the runtime's BinaryFormatter and against damaged
 * input. Records from SampleRecords are written by one implementation, read by the other and
 * compared as text. Bytes are also cut short, altered at random or patched by Replace, and reading
 * them must give a record of the right type or one of the expected exceptions. Random has a fixed
 * seed in each test that uses it, so a failure can be repeated.
 */
using System;
using System.Collections.Generic;
using System.IO;
using System.Linq;
using System.Runtime.Serialization;
using System.Runtime.Serialization.Formatters.Binary;
using System.Text;
using Vesk.Data;
using Vesk.Data.Format;
using Xunit;

#pragma warning disable SYSLIB0011 // The runtime's own formatter is the second opinion, on bytes made in these tests.

namespace Vesk.Tests;

public sealed class SaveFormatTests
{
    public static TheoryData<Type> Saved => [.. SampleRecords.SavedClasses];

    [Theory]
    [MemberData(nameof(Saved))]
    public void A_record_round_trips_and_an_independent_implementation_agrees_both_ways(Type type)
    {
        var random = new Random(1);
        var records = Enumerable.Range(0, 30).Select(_ => SampleRecords.Make(type, random));
        // A class with a public parameterless constructor is also tried as that constructor leaves
        // it, with the initial values that Make bypasses.
        foreach (var record in type.GetConstructor([]) is { } fresh ? records.Append(fresh.Invoke(null)) : records)
        {
            var expected = SampleRecords.Spell(record);
            var ours = GraphWriter.Write(record);

            // Ours read by ours, ours read by theirs, theirs read by ours: a mistake made alike in
            // our writer and reader would pass the first and fail the others.
            Assert.Equal(expected, SampleRecords.Spell(Read(type, ours)));
            Assert.Equal(expected, SampleRecords.Spell(new BinaryFormatter().Deserialize(new MemoryStream(ours))));
            Assert.Equal(expected, SampleRecords.Spell(Read(type, WriteTheirs(record))));
        }
    }

    [Theory]
    [MemberData(nameof(Saved))]
    public void A_truncated_or_altered_file_gives_a_record_or_a_clean_error_in_little_memory(Type type)
    {
        var random = new Random(2);
        var record = SampleRecords.Make(type, random);
        foreach (var sound in new[] { GraphWriter.Write(record), WriteTheirs(record) })
        {
            Read(type, sound);
            // Steps by one up to 50 bytes, then by about a fiftieth of the length, as from 100 to
            // 103, so that long files need fewer reads.
            for (var length = 0; length < sound.Length; length += 1 + length / 50)
                Assert.Throws<SerializationException>(() => Read(type, sound[..length]));

            for (var round = 0; round < 1000; round++)
            {
                var bytes = Altered(sound, random);
                // Taken after Altered has made its copy, so that the limit of 4,000,000 bytes is
                // spent on the read and not on the copy.
                var allocatedBefore = GC.GetAllocatedBytesForCurrentThread();

                // A record of the wrong type raises the assertion's own exception, which the next
                // check does not accept.
                var error = Record.Exception(() => Assert.IsAssignableFrom(type, Read(type, bytes)));

                Assert.True(error is null or SerializationException or InvalidCastException, error?.ToString());
                Assert.InRange(GC.GetAllocatedBytesForCurrentThread() - allocatedBefore, 0, 4_000_000);
            }
        }
    }

    [Fact]
    public void A_few_bytes_cannot_ask_for_a_huge_list()
    {
        const int slots = 1000;
        // The list is empty, but its array of 1000 unused slots is written too. It reads well at
        // that length, so the later error comes from the changed one.
        var bytes = WriteTheirs(new LocationsData { BoughtPremium = new List<string>(slots) });
        Assert.Empty(GraphReader.Read<LocationsData>(bytes).BoughtPremium);

        // The array's length, and that of the run of nulls which fills it.
        bytes = Replace(bytes, BitConverter.GetBytes(slots), BitConverter.GetBytes(500_000_000));

        var error = Assert.Throws<SerializationException>(() => GraphReader.Read<LocationsData>(bytes));
        Assert.Contains("too long", error.Message);
    }

    [Fact]
    public void A_type_that_the_record_does_not_declare_is_never_created()
    {
        var bytes = GraphWriter.Write(new Oddities { Favourite = new Oddities.Cat() });
        var (cat, trap) = (typeof(Oddities.Cat).FullName!, typeof(Trap).FullName!);

        // Prefixed carries the length byte along with the name, so the altered bytes still parse
        // and only the type is foreign.
        bytes = Replace(bytes, Prefixed(cat), Prefixed(trap));

        Assert.Throws<SerializationException>(() => GraphReader.Read<Oddities>(bytes));
        Assert.Throws<InvalidCastException>(() => GraphReader.Read<Oddities>(GraphWriter.Write(new GameData())));
    }

    [Fact]
    public void What_would_fail_the_game_later_counts_as_damage()
    {
        var loop = new Link();
        loop.Next = loop;
        object[] unsound =
        [
            new ResourcesData { Resources = null! },
            new ResourcesData { Resources = { [ResourceType.Gems] = null! } },
            new ResourcesData { Resources = { [(ResourceType)99] = new() } },
            new WheelOfFortuneData { CurrentRewards = [null!] },
            loop,
        ];

        Assert.All(unsound, record =>
            Assert.Throws<SerializationException>(() => Read(record.GetType(), GraphWriter.Write(record))));
    }

    [Fact]
    public void A_loaded_list_replaces_the_initial_one_and_a_field_that_the_file_lacks_keeps_its_own()
    {
        var bytes = GraphWriter.Write(new LocationsData { UnlockAnimationsSeen = ["Farm"], VictoryUnlockTextSeen = [] });
        // The file now has an unknown field and lacks a known one. The saved value was empty, so
        // Beach can only come from the record's own initial list.
        bytes = Replace(bytes, Prefixed("VictoryUnlockTextSeen"), Prefixed("Retired"));

        var loaded = GraphReader.Read<LocationsData>(bytes);

        Assert.Equal(["Farm"], loaded.UnlockAnimationsSeen);
        Assert.Equal(["Beach"], loaded.VictoryUnlockTextSeen);
    }

    [Fact]
    public void A_save_that_fails_halfway_leaves_nothing_of_itself_in_the_next()
    {
        var record = new LocationsData { UnlockAnimationsSeen = ["Farm"] };
        var alone = GraphWriter.Write(record);

        // Next is written before Stray fails, so the writer is partway through a graph when it
        // throws.
        Assert.Throws<NotSupportedException>(() => GraphWriter.Write(new Link { Next = new Link(), Stray = new() }));

        Assert.Equal(alone, GraphWriter.Write(record));
        Assert.Equal(["Farm"], GraphReader.Read<LocationsData>(GraphWriter.Write(record)).UnlockAnimationsSeen);
    }

    private static object Read(Type type, byte[] bytes) => GraphReader.Read(bytes, type);

    private static byte[] WriteTheirs(object record)
    {
        var stream = new MemoryStream();
        new BinaryFormatter().Serialize(stream, record);
        return stream.ToArray();
    }

    private static byte[] Altered(byte[] sound, Random random)
    {
        byte[] bytes = [.. sound];
        for (var changes = random.Next(1, 4); changes > 0; changes--)
        {
            // The last possible start is Length - 4, which leaves room for a four-byte number.
            var place = bytes.AsSpan(random.Next(bytes.Length - 3), 4);
            switch (random.Next(3))
            {
                // Small numbers are tags and ids; large ones are lengths.
                case 0: place[0] = (byte)random.Next(24); break;
                case 1: BitConverter.TryWriteBytes(place, random.Next()); break;
                default: place[0] ^= (byte)(1 << random.Next(8)); break;
            }
        }

        return bytes;
    }

    /// <summary>
    /// One byte holds the length, which suits names of up to 127 ASCII characters; the format
    /// spreads longer lengths over more bytes.
    /// </summary>
    private static byte[] Prefixed(string text) => [(byte)text.Length, .. Encoding.ASCII.GetBytes(text)];

    /// <summary>
    /// Latin1 maps each byte to one character and back unchanged, so text replacement works on raw
    /// bytes. It replaces each occurrence, and the result may differ in length.
    /// </summary>
    private static byte[] Replace(byte[] bytes, byte[] from, byte[] to) => Encoding.Latin1.GetBytes(
        Encoding.Latin1.GetString(bytes).Replace(Encoding.Latin1.GetString(from), Encoding.Latin1.GetString(to)));

    [Serializable]
    private sealed class Link
    {
        public Link? Next;

        /// <summary>Not of a type that can be saved: a record that reaches one fails only once written up to it.</summary>
        public object? Stray;
    }

    [Serializable]
    private sealed class Trap
    {
        public Trap() => Assert.Fail("A foreign type was created.");
    }
}
