using System;

namespace Quillmar.AssetManagement;

/// <summary>Something has to be downloaded, and the device has no network.</summary>
public sealed class InternetReachabilityException : Exception;
