/*
 * Selects an Image's shape; the zero value is Rectangle, yet a new Image starts Rounded.
 */
namespace Quorvale.Engine.UI;

public enum ImageShape
{
    Rectangle,
    Rounded,
    Circle,
}
