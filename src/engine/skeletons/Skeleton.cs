using System;
using System.Collections.Generic;
using System.Linq;

namespace Quillmar.Engine;

/// <summary>
/// Plays and draws a <see cref="SkeletonData"/>. Each track plays one animation at a time, over those of lower tracks;
/// one that has run out holds its last pose. It can be told what to play while inactive, but only moves while enabled.
/// </summary>
public sealed class Skeleton : Renderer, IAfterLoad
{
    [Authored] private SkeletonData _data = null!;
    [Authored] private string? _skin;
    [Authored] private Dictionary<string, Sprite>? _sprites;
    [Authored] private string? _intro;
    [Authored] private string? _animation;
    [Authored] private bool _loop = true;
    [Authored] private bool _randomStart;
    [Authored] private Dictionary<string, BoundEvent>? _events;

    private readonly AnimationTracks _tracks;
    private readonly List<SkeletonBone> _boneObjects = [];
    private SkeletonPose? _pose;
    private Sprite[]? _shownSprites;
    private int _sampledVersion;
    private int _followedVersion;
    private bool _isAssembled;

    public Skeleton() => _tracks = new AnimationTracks(name => _events?.GetValueOrDefault(name)?.Invoke());

    public SkeletonData Data => _data;

    /// <summary>Tints every bone.</summary>
    [Authored]
    public Color Color { get; set; } = Color.White;

    public float Alpha
    {
        get => Color.A;
        set => Color = Color.WithAlpha(value);
    }

    [Authored]
    public float TimeScale { get; set; } = 1;

    public override Bounds LocalBounds => Pose.Bounds;

    /// <summary>Brought up to date when it is asked for, so that a held pose costs nothing.</summary>
    internal SkeletonPose Pose
    {
        get
        {
            _pose ??= new SkeletonPose(_data);
            if (_sampledVersion != _tracks.Version)
            {
                _pose.Sample(_tracks);
                (_sampledVersion, _isAssembled) = (_tracks.Version, false);
            }

            if (!_isAssembled)
            {
                _pose.Assemble(Sprites);

                // A transform can move at any time without notice.
                _isAssembled = Array.TrueForAll(_pose.Drivers, static driver => driver is null);
            }

            return _pose;
        }
    }

    private Sprite[] Sprites => _shownSprites ??= ChooseSprites();

    /// <summary>Replaces what the track plays and has queued. An unknown name throws.</summary>
    public TrackEntry Play(string animation, bool loop = false, int track = 0) =>
        _tracks.Play(NewEntry(_data.GetAnimation(animation), loop, track));

    /// <summary>Plays <paramref name="delay"/> seconds after the track's last animation has next completed.</summary>
    public TrackEntry Queue(string animation, bool loop = false, int track = 0, float delay = 0)
    {
        var entry = NewEntry(_data.GetAnimation(animation), loop, track);
        entry.Delay = delay;
        return _tracks.Enqueue(entry);
    }

    /// <summary>Mixes a track out, back to the lower tracks and the rest pose.</summary>
    public TrackEntry PlayEmpty(int track = 0) => _tracks.Play(NewEntry(SkeletonAnimation.Empty, loop: false, track));

    /// <summary>Ends every entry. The pose stays until something is played, which starts without mixing.</summary>
    public void ClearTracks()
    {
        // Sampled while the tracks can still tell it.
        _ = Pose;
        _tracks.Clear();
    }

    /// <summary>False also for null and the empty name.</summary>
    public bool HasAnimation(string? name) => _data.FindAnimation(name) is not null;

    /// <summary>What a track plays or holds.</summary>
    public TrackEntry? GetCurrent(int track = 0) => _tracks.Current(track);

    /// <summary>Moves on by so many seconds of animation, as each frame does.</summary>
    public void Advance(float seconds)
    {
        _tracks.Advance(MathF.Max(seconds, 0));
        if (_followedVersion != _tracks.Version || !_isAssembled)
        {
            _followedVersion = _tracks.Version;
            foreach (var bone in _boneObjects)
                bone.Follow();
        }

        _tracks.RaiseNotices();
    }

    void IAfterLoad.OnAfterLoad()
    {
        // Asked for now, a wrong name is reported with its file and line.
        _ = Sprites;
        foreach (var name in new[] { _intro, _animation }.OfType<string>())
            _data.GetAnimation(name);
        foreach (var name in _events?.Keys ?? Enumerable.Empty<string>())
        {
            if (!_data.Animations.Any(animation => animation.Raises(name)))
                throw new ArgumentException($"Skeleton '{_data.Name}' has no event '{name}'.");
        }
    }

    internal void Attach(SkeletonBone bone) => _boneObjects.Add(bone);

    internal void Detach(SkeletonBone bone) => _boneObjects.Remove(bone);

    internal void SetDriver(int bone, Transform? driver)
    {
        Pose.Drivers[bone] = driver;
        _isAssembled = false;
        _followedVersion = -1;
    }

    internal override void OnAnimate() => Advance(Time.Delta * TimeScale);

    protected internal override void Draw(DrawList list)
    {
        if (Alpha > 0)
            Pose.Draw(list, Sprites, Transform.LocalToWorld, Color);
    }

    protected override void OnCreated()
    {
        if (GetCurrent() is not null)
            return;

        if (_intro is not null)
            Play(_intro);
        if (_animation is null)
            return;

        var entry = Queue(_animation, _loop);
        if (_randomStart)
            entry.TrackTime = Chance.Range(0, entry.Animation.Duration);
    }

    private TrackEntry NewEntry(SkeletonAnimation animation, bool loop, int track) =>
        new(_tracks, animation, track, loop, _data.MixDuration);

    private Sprite[] ChooseSprites()
    {
        var sprites = _data.SpritesOf(_skin);
        if (_sprites is null)
            return sprites;

        sprites = [.. sprites];
        foreach (var (name, sprite) in _sprites)
        {
            var index = _data.SpriteNames.IndexOf(name);
            if (index < 0)
                throw new ArgumentException($"Skeleton '{_data.Name}' has no sprite '{name}'.");
            sprites[index] = sprite;
        }

        return sprites;
    }
}
