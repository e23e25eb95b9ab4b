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
        resources.Register(new ObjectTemplate(World1.Course12.Path, World1.Course12.Build));
        resources.Register(new ObjectTemplate(World1.Course13.Path, World1.Course13.Build));
        resources.Register(new ObjectTemplate(World2.Course21.Path, World2.Course21.Build));
        resources.Register(new ObjectTemplate(World2.Course22.Path, World2.Course22.Build));
        resources.Register(new ObjectTemplate(World2.Course23.Path, World2.Course23.Build));
        resources.Register(new ObjectTemplate(World3.Course31.Path, World3.Course31.Build));
        resources.Register(new ObjectTemplate(World3.Course32.Path, World3.Course32.Build));
        resources.Register(new ObjectTemplate(World3.Course33.Path, World3.Course33.Build));
        resources.Register(new ObjectTemplate(World4.Course41.Path, World4.Course41.Build));
        resources.Register(new ObjectTemplate(World4.Course42.Path, World4.Course42.Build));
        resources.Register(new ObjectTemplate(World4.Course43.Path, World4.Course43.Build));
    }
}
