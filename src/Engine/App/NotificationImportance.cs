/*
 * Grades a notification in three levels; Default is the zero value.
 */
namespace Quorvale.Engine.App;

public enum NotificationImportance
{
    Default,
    High,
    Highest,
}
