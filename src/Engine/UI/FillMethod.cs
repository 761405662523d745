/*
 * Selects how an Image's FillAmount cuts its shape; Horizontal is the zero value.
 */
namespace Quorvale.Engine.UI;

public enum FillMethod
{
    Horizontal,
    Vertical,
    Radial,
}
