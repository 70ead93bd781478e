using System.IO;
using Vesk.Data;

namespace Vesk.Tests;

/// <summary>
/// Fails the save steps from the given one on (counting from 1), as a kill would stop them; a passing failure fails
/// that step alone. A write that fails has written half of its bytes.
/// </summary>
internal sealed class KillingDisk(int killAt, bool passing = false) : SaveDisk
{
    private int _steps;

    public bool HasKilled => _steps >= killAt;

    public override FileStream Create(string path)
    {
        Step();
        return base.Create(path);
    }

    public override void Write(FileStream file, byte[] bytes)
    {
        base.Write(file, bytes[..(bytes.Length / 2)]);
        Step();
        base.Write(file, bytes[(bytes.Length / 2)..]);
    }

    public override void Flush(FileStream file)
    {
        Step();
        base.Flush(file);
    }

    public override void Replace(string draft, string path)
    {
        Step();
        base.Replace(draft, path);
        Step();
    }

    public override void Delete(string path)
    {
        Step();
        base.Delete(path);
    }

    private void Step()
    {
        ++_steps;
        if (_steps == killAt || (_steps > killAt && !passing))
            throw new IOException($"Killed at step {killAt}.");
    }
}
