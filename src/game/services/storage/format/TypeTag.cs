namespace Vesk.Data.Format;

/// <summary>What a member or an array's element is declared as (MS-NRBF 2.1.2.2).</summary>
internal enum TypeTag : byte
{
    Primitive = 0,
    String = 1,
    SystemClass = 3,
    Class = 4,
    StringArray = 6,
    PrimitiveArray = 7,
}
