Console.WriteLine("Vireo: the desktop program is not wired yet.");
return 0;
