/*
 * Saves an enumeration value as a record of one member, its underlying number: Split lends a
 * one-slot array with that number, Release takes it back for a later Split, and Join turns the
 * number read into a value of the type.
 */
using System;
using System.Collections.Generic;
using System.Globalization;
using System.Runtime.Serialization;

namespace Vesk.Data.Format;

internal sealed class EnumShape(Type type) : Shape
{
    private const string Number = "value__";

    public override IReadOnlyList<Member> Members { get; } = [new(Number, Enum.GetUnderlyingType(type))];

    private readonly Stack<object?[]> _spare = [];

    public override object?[] Split(object value)
    {
        object?[]? values;
        lock (_spare)
            _spare.TryPop(out values);
        values ??= new object?[1];
        values[0] = Members[0].Type == typeof(int) ? Boxed((int)value)
            : Convert.ChangeType(value, Members[0].Type, CultureInfo.InvariantCulture);
        return values;
    }

    public override void Release(object?[] values)
    {
        Array.Clear(values);
        lock (_spare)
            _spare.Push(values);
    }

    public override object Join(IReadOnlyDictionary<string, object?> values)
    {
        var value = Enum.ToObject(type, Required(values, Number));
        // Flags may be combined, as 1 and 2 make 3, without the sum having a name, so only other
        // enumerations are held to their defined values.
        return Enum.IsDefined(type, value) || type.IsDefined(typeof(FlagsAttribute), inherit: false)
            ? value
            : throw new SerializationException($"{value} is no {type.Name}.");
    }
}
