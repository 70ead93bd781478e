namespace Vesk.Data.Format;

/// <summary>The first byte of a record (MS-NRBF 2.1.2.1).</summary>
internal enum RecordTag : byte
{
    Header = 0,
    ClassWithId = 1,
    SystemClass = 4,
    Class = 5,
    String = 6,
    Array = 7,
    Reference = 9,
    Null = 10,
    End = 11,
    Library = 12,
    PrimitiveArray = 15,
    StringArray = 17,
}
