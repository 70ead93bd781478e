using System;
using Quillmar.Engine;

namespace Quillmar;

/// <param name="FireTime">Local time.</param>
/// <param name="AutoCancel">Whether a tap takes it away.</param>
public sealed record SystemNotification(
    string Title, string Text, string SmallIconId, string LargeIconId, DateTime FireTime, bool AutoCancel, Color? Color);
