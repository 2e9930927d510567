/*
 * Outcome of a path-suffix lookup, keeping a missing node apart from an ambiguous one.
 */
namespace Somara.Engine.Ui;

public enum NodeLookupStatus
{
    Found,
    NotFound,
    NotUnique,
}
