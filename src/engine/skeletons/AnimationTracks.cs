/*
 * Keeps, for each track index, the entry that plays and a queue of those to follow. Play replaces
 * both, Enqueue adds to the queue, and Advance moves time on and starts queued entries as their
 * delays run out. Apply writes the tracks into a pose from the lowest up, so that higher ones act
 * over lower ones. Advance only collects notices, so its caller has to call RaiseNotices
 * afterwards.
 */
using System;
using System.Collections.Generic;

namespace Quillmar.Engine;

/// <summary>
/// What a skeleton plays and has queued. Notices are held back until the tracks are in order again, so that their
/// handlers may play and clear freely.
/// </summary>
internal sealed class AnimationTracks(Action<string> onEvent)
{
    private readonly List<Track> _tracks = [];
    private readonly Queue<TrackNotice> _notices = [];
    private bool _isRaising;

    /// <summary>Changes whenever the tracks may give another pose.</summary>
    public int Version { get; private set; }

    public TrackEntry? Current(int track) => track >= 0 && track < _tracks.Count ? _tracks[track].Current : null;

    public void Invalidate() => Version++;

    public void Post(TrackNotice notice) => _notices.Enqueue(notice);

    public TrackEntry Play(TrackEntry entry)
    {
        var track = Get(entry.Track);
        Start(track, entry);
        DropQueue(track);
        RaiseNotices();
        return entry;
    }

    public TrackEntry Enqueue(TrackEntry entry)
    {
        var track = Get(entry.Track);
        // An entry with a delay waits in the queue even on an idle track, where Advance counts the
        // delay down.
        if (track is { Current: null, Queued.Count: 0 } && entry.Delay <= 0)
            Start(track, entry);
        else
            track.Queued.Enqueue(entry);
        return entry;
    }

    public void Clear()
    {
        foreach (var track in _tracks)
        {
            End(track.Current);
            DropQueue(track);
        }

        // Emptied before handlers run, so that what they play is kept. Version is left alone, so
        // the pose last sampled stays.
        _tracks.Clear();
        RaiseNotices();
    }

    public void Advance(float delta)
    {
        foreach (var track in _tracks)
            Advance(track, delta);
    }

    public void Apply(Span<float> pose)
    {
        foreach (var track in _tracks)
            track.Current?.Apply(pose);
    }

    public void RaiseNotices()
    {
        // A handler that plays or clears ends up here again; the outer loop then sends what it
        // posted, in order.
        if (_isRaising)
            return;

        _isRaising = true;
        while (_notices.TryDequeue(out var notice))
        {
            notice.Entry.Raise(notice);
            if (notice.Kind == TrackNoticeKind.Event)
                onEvent(notice.EventName);
        }

        _isRaising = false;
    }

    private void Advance(Track track, float delta)
    {
        while (true)
        {
            var beyondEnd = track.Current?.Advance(delta) ?? delta;
            // An entry short of its end holds the queue back, but once a delay is running it goes
            // on even if the entry loops.
            if (!track.Queued.TryPeek(out var next) || (beyondEnd < 0 && !track.IsDelaying))
                return;

            // With a delay of 0.5 and 0.2 beyond the end, 0.3 is left; a next step of 0.4
            // overshoots by 0.1, and the new entry begins with that 0.1. A negative delay never
            // gives it more than the step's own time.
            next.Delay -= track.IsDelaying ? delta : beyondEnd;
            track.IsDelaying = true;
            if (next.Delay > 0)
                return;

            (delta, next.Delay) = (MathF.Min(-next.Delay, delta), 0);
            Start(track, track.Queued.Dequeue());
        }
    }

    private Track Get(int index)
    {
        while (_tracks.Count <= index)
            _tracks.Add(new Track());
        return _tracks[index];
    }

    private void Start(Track track, TrackEntry entry)
    {
        End(track.Current);
        entry.Replace(track.Current);
        (track.Current, track.IsDelaying) = (entry, false);
        Invalidate();
    }

    private void DropQueue(Track track)
    {
        // Queued entries get their Ended notice even though they never played.
        while (track.Queued.TryDequeue(out var entry))
            End(entry);
    }

    private void End(TrackEntry? entry)
    {
        if (entry is null)
            return;

        entry.HasEnded = true;
        Post(new TrackNotice(entry, TrackNoticeKind.Ended));
    }

    private sealed class Track
    {
        public TrackEntry? Current { get; set; }

        public Queue<TrackEntry> Queued { get; } = [];

        /// <summary>The current entry has completed, and the next one's delay is running.</summary>
        public bool IsDelaying { get; set; }
    }
}
