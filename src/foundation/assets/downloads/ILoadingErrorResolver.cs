using Quillmar.Engine;

namespace Quillmar.AssetManagement;

public enum LoadingErrorResolve
{
    Retry,
    Cancel,
}

/// <summary>Decides what becomes of a download whose attempts are used up.</summary>
public interface ILoadingErrorResolver
{
    GameTask<LoadingErrorResolve> GetResolve();
}
