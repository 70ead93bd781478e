using System;

namespace Quillmar.AssetManagement;

/// <summary>The content server answered 404.</summary>
public sealed class DownloadDependenciesNotFoundException : Exception;
