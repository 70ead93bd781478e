using System;

namespace Vesk.Core;

/// <summary>What a spawn trigger saves.</summary>
[Serializable]
public class BaseTriggerData;
