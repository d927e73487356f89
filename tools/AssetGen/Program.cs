Console.WriteLine("AssetGen: not written yet");
