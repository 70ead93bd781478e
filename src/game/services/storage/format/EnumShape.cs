using System;
using System.Collections.Generic;
using System.Globalization;
using System.Runtime.Serialization;

namespace Vesk.Data.Format;

internal sealed class EnumShape(Type type) : Shape
{
    private const string Number = "value__";

    public override IReadOnlyList<Member> Members { get; } = [new(Number, Enum.GetUnderlyingType(type))];

    public override object?[] Split(object value) =>
        [Convert.ChangeType(value, Members[0].Type, CultureInfo.InvariantCulture)];

    public override object Join(IReadOnlyDictionary<string, object?> values)
    {
        var value = Enum.ToObject(type, Required(values, Number));
        return Enum.IsDefined(type, value) || type.IsDefined(typeof(FlagsAttribute), inherit: false)
            ? value
            : throw new SerializationException($"{value} is no {type.Name}.");
    }
}
