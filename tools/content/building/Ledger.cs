using System.Collections.Generic;
using System.Text.Json.Serialization;

namespace Vesk.ContentTool;

/// <summary>
/// What a step made of the inputs with that stamp. Its faults are kept, to be told again without the work.
/// </summary>
internal sealed record StepResult(string Stamp, string[] Outputs, Fault[] Faults);

/// <summary>The finished steps by name, and the stamp of the content and code that last passed the checks.</summary>
internal sealed record Ledger(Dictionary<string, StepResult> Steps, string? PassedChecks = null);

[JsonSerializable(typeof(Ledger))]
internal sealed partial class LedgerJson : JsonSerializerContext;
