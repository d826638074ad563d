// One layer's outline (_OutlineTex) laid over the image composed so far (texture0).

in vec2 fragTexCoord;

uniform sampler2D texture0;
uniform sampler2D _OutlineTex;

out vec4 finalColor;

void main()
{
    vec4 image = texture(texture0, fragTexCoord);
    vec4 outline = texture(_OutlineTex, fragTexCoord);
    finalColor = vec4(mix(image.rgb, outline.rgb, outline.a), max(image.a, outline.a));
}
