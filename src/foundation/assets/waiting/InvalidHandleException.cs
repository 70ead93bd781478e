using System;

namespace Quillmar.AssetManagement;

/// <summary>The operation's handle has been released.</summary>
public sealed class InvalidHandleException : Exception;
