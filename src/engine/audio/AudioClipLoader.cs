/*
 * Turns a wave file into an AudioClip, handing over file.Open so that each playback can open its
 * own stream.
 */
using System;

namespace Quillmar.Engine;

internal sealed class AudioClipLoader : AssetLoader
{
    public override string Extension => ".wav";

    public override Type TypeOf(ContentFile file, string path) => typeof(AudioClip);

    public override Asset Load(ContentFile file, string path) => new AudioClip(file.Open);
}
