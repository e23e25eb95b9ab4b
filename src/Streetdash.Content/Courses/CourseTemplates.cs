using Streetdash.Engine;

namespace Streetdash.Content.Courses;

/// <summary>
/// Registers the course templates the stage loader places. Every course path of the loader's table that has a
/// builder is registered; the rest are not built yet and the stage then runs without a course.
/// </summary>
public static class CourseTemplates
{
    public static void Register(ResourceRegistry resources)
    {
        resources.Register(new ObjectTemplate(Course11.Path, Course11.Build));
    }
}
