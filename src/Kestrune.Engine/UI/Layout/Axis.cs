/*
 * The values index vectors: 0 for X, 1 for Y.
 */
namespace Kestrune.Engine.UI;

public enum Axis
{
    Horizontal,
    Vertical,
}
