using Gauntlore.Content.Baking;

// The build runs this whenever the content has been compiled anew.
if (args is [var folder])
    return Baker.Run(folder);

Console.Error.WriteLine("Name the folder to bake into.");
return 2;
