using System;
using System.Collections.Generic;
using System.Linq;
using System.Threading.Tasks;
using Quillmar.Engine;

namespace Quillmar.AssetManagement;

/// <summary>
/// An operation of <see cref="KeyedAssets"/>. It holds its result and its downloads until it is released.
/// </summary>
public abstract class OperationHandle
{
    private BundleTransfer[] _transfers = [];

    private protected OperationHandle()
    {
    }

    /// <summary>False once it has been released.</summary>
    public bool IsValid { get; private set; } = true;

    /// <summary>True however it ended.</summary>
    public bool IsDone { get; private protected set; }

    /// <summary>Null unless it failed.</summary>
    public Exception? Error { get; private protected set; }

    public long DownloadedBytes => _transfers.Sum(static transfer => transfer.ReceivedBytes);

    public float DownloadFraction => _transfers.Sum(static transfer => transfer.Size) is > 0 and var size
        ? (float)DownloadedBytes / size
        : IsDone ? 1 : 0;

    /// <summary>Null until it has succeeded, and again once it has been released.</summary>
    internal object? UntypedResult { get; private protected set; }

    /// <summary>A download stops when no other operation wants it. Whatever uses the result goes on doing so.</summary>
    public void Release()
    {
        foreach (var transfer in _transfers)
            transfer.Leave();
        (IsValid, UntypedResult, _transfers) = (false, null, []);
    }

    /// <summary>Makes the assets loadable. It ends within the call if they are all on the device.</summary>
    internal async GameTask Fetch(IEnumerable<ResourceLocation> locations)
    {
        var bundles = RemoteContent.BundlesOf(locations);
        _transfers = [.. bundles.Where(bundle => !bundle.IsCached).Select(bundle => bundle.JoinTransfer())];
        await Task.WhenAll(_transfers.Select(transfer => transfer.Task));
        if (!IsValid)
            throw new InvalidHandleException();

        foreach (var bundle in bundles)
            bundle.Mount();
    }
}
