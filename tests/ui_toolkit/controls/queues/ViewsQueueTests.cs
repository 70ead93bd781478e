/*
 * Checks ViewsQueue against the standard Queue and pins how its capacity changes and how misuse
 * fails. The first test replays a string of operations on both queues and compares their contents,
 * ends and lookups after every one. The others start from small fixed contents, so that capacities
 * and free space can be counted by hand.
 */
using System;
using System.Collections;
using System.Collections.Generic;
using System.Linq;
using Xunit;

namespace Quillmar.UI.Tests;

public sealed class ViewsQueueTests
{
    [Fact]
    public void It_agrees_with_a_plain_queue_while_it_wraps_grows_and_shrinks()
    {
        var (queue, model) = (new ViewsQueue<int>(), new Queue<int>());
        // The position in the string is the value enqueued, so values are never negative and -1
        // can stand for an empty queue below. The leading minus takes from an empty queue, and c
        // clears.
        foreach (var (step, operation) in "-++++--++++t+---t++-+c-++-----++++++++++".Index())
        {
            switch (operation)
            {
                case '+':
                    queue.Enqueue(step);
                    model.Enqueue(step);
                    break;
                case '-':
                    Assert.Equal((model.TryDequeue(out var expected), expected), (queue.TryDequeue(out var got), got));
                    break;
                case 't':
                    queue.TrimExcess();
                    break;
                default:
                    queue.Clear();
                    model.Clear();
                    break;
            }

            Assert.Equal(model, queue);
            Assert.Equal(model, queue.ToArray());
            Assert.Equal((model.FirstOrDefault(-1), model.LastOrDefault(-1)), (queue.Peek(-1), queue.PeekLast(-1)));
            Assert.Equal((model.Count > 2, model.ElementAtOrDefault(2)), (queue.TryPeek(out var third, 2), third));
            // The value 7 goes in at step 7 and comes out at step 15, so both answers are met.
            Assert.Equal(model.Contains(7), queue.Contains(7));
        }
    }

    [Fact]
    public void It_grows_by_four_or_doubles_and_trims_only_real_excess()
    {
        var queue = new ViewsQueue<int>([1, 2, 3]);
        queue.Enqueue(4);
        // From a full 3, doubling gives 6 and adding four gives 7; the larger wins.
        Assert.Equal(7, queue.Capacity);

        queue = new ViewsQueue<int>(Enumerable.Range(0, 10));
        // Nine used of 10 is left alone, while eight of 10 is trimmed.
        foreach (var capacity in new[] { 10, 8 })
        {
            queue.Dequeue();
            queue.TrimExcess();
            Assert.Equal(capacity, queue.Capacity);
        }

        queue.Enqueue(10);
        Assert.Equal(16, queue.Capacity);
    }

    [Fact]
    public void Misuse_fails()
    {
        var queue = new ViewsQueue<int>([1, 2]);
        Assert.Throws<ArgumentOutOfRangeException>("arrayIndex", () => queue.CopyTo(new int[2], 3));
        Assert.Throws<ArgumentException>(() => queue.CopyTo(new int[2], 1));
        Assert.Throws<ArgumentException>("array", () => ((ICollection)queue).CopyTo(new string[2], 0));
        Assert.Throws<InvalidOperationException>(() => queue.GetEnumerator().Current);

        // The walk has to begin before the queue is cleared, as it is the change under way that
        // ends it.
        var walk = queue.GetEnumerator();
        queue.Clear();
        Assert.Throws<InvalidOperationException>(() => walk.MoveNext());
        Assert.Equal("Queue empty.", Assert.Throws<InvalidOperationException>(() => queue.PeekLast()).Message);
    }
}
