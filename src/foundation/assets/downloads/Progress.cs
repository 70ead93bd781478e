using System;

namespace Quillmar.AssetManagement;

/// <summary>How far the background download of one location has come.</summary>
public sealed class Progress(ResourceLocation resourceLocation) : IProgress<float>
{
    public string Key => resourceLocation.PrimaryKey;

    public float Value { get; private set; }

    public void Report(float value) => Value = value;
}
